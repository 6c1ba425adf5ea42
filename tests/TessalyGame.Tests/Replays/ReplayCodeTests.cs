/*
 * Checks the text form of a replay and the reader that decides whether this game can play it. The
 * first tests work on ReplayCode alone: a record is encoded, changed as text or as bytes, and
 * decoded into either a record or a problem. The later ones go through ReplayReader, which also
 * compares the rules version, the level and its print, so they open a LevelSession first.
 * WithBytes mends the checksum after a change, which lets a test get past the damage check to the
 * rule behind it.
 */
using System;
using System.IO;
using System.IO.Hashing;
using System.Numerics;
using TessalyGame.Tests.Support;
using Xunit;

namespace TessalyGame.Tests.Replays;

[Collection(ProcessStateCollection.Name)]
public sealed class ReplayCodeTests
{
    // Awkward floats on purpose: the held point must come back bit for bit.
    private static readonly ReplayRecord Shot = new(
        Level: 12, LevelPrint: 0xBEEF, Rules: PlayRules.Version, HeldAt: new Vector2(-2.2500002f, -1.1754944e-38f),
        Outcome: ReplayOutcome.Win, Stars: 3, Headshot: true, Steps: 1234567, Pose: 0x89ABCDEF);

    [Fact]
    public void A_code_is_forty_letters_of_its_alphabet_and_reads_back_as_the_same_record_however_it_was_pasted()
    {
        string code = ReplayCode.Encode(Shot);

        // Forty letters of five bits are 200 bits, the 25 bytes that WithBytes works on: 22 of
        // content and 3 of checksum.
        Assert.Equal(40, code.Length);
        Assert.All(code, c => Assert.Contains(c, Base32.Alphabet));
        foreach (var pasted in new[] { code, code.ToLowerInvariant(), $"  {code[..20]}-{code[20..]}\r\n", code.Replace('0', 'O').Replace('1', 'l') })
            Assert.Equal(Shot, ReplayCode.Decode(pasted).record);
        // No stars, no steps and a zero pose are valid for a timeout, so zeros must not be read as
        // missing values.
        var lost = Shot with { Outcome = ReplayOutcome.Timeout, Stars = 0, Headshot = false, Steps = 0, Pose = 0 };
        Assert.Equal(lost, ReplayCode.Decode(ReplayCode.Encode(lost)).record);
    }

    [Fact]
    public void Every_single_wrong_letter_is_caught_as_damage()
    {
        string code = ReplayCode.Encode(Shot);
        for (int at = 0; at < code.Length; at++)
        {
            // Adding 7 modulo 32 stays inside the alphabet and cannot give the same letter: value
            // 30 becomes 37 % 32 = 5.
            char other = Base32.Alphabet[(Base32.ValueOf(code[at]) + 7) % 32];
            var damaged = code[..at] + other + code[(at + 1)..];
            Assert.Contains("damaged", ReplayCode.Decode(damaged).problem);
        }
    }

    public static TheoryData<string, string> Refusals()
    {
        // Rows made with WithByte or WithBytes carry a right checksum, so they are refused for
        // their content. Byte 14 has the outcome in its low two bits and the stars above them:
        // Lose | 2 << 2 is a loss with 2 stars. The four bytes from 6 on are one coordinate of the
        // held point.
        string code = ReplayCode.Encode(Shot);
        return new TheoryData<string, string>
        {
            { "", "paste one first" },
            { "   \n", "paste one first" },
            { code[..33], "cut short: it has 33 of its 40 letters" },
            { code + code, "not one replay code" },
            { code[..10] + "!" + code[11..], "not \"!\"" },
            { "https://example.com/" + code, "not \":\"" },
            { WithByte(code, 0, ReplayCode.Layout + 1), "newer version of the game" },
            { WithByte(code, 0, 0), "recorded with an older version of the game" },
            // Well-formed bytes that no shot makes: a win without stars, a loss with stars, a point that is no number.
            { WithByte(code, 14, (int)ReplayOutcome.Win), "cannot make" },
            { WithByte(code, 14, (int)ReplayOutcome.Lose | 2 << 2), "cannot make" },
            { WithByte(code, 14, 0), "cannot make" },
            { WithBytes(code, 6, BitConverter.GetBytes(float.NaN)), "cannot make" },
        };
    }

    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_code_that_is_not_exactly_a_replay_is_refused_with_words_for_the_player(string pasted, string message)
    {
        var reading = ReplayCode.Decode(pasted);

        Assert.Null(reading.record);
        Assert.Contains(message, reading.problem);
    }

    [Fact]
    public void A_replay_is_checked_against_this_games_rules_and_levels()
    {
        using var session = new LevelSession();
        var level = LevelFile.Find(5)!;
        // The held point is a position in the level, not an offset, so the drag is added to the
        // level's point.
        var shot = new ReplayRecord(5, LevelPrint.Of(level), PlayRules.Version, level.point + new Vector2(-1f, -1f),
            ReplayOutcome.Win, 2, false, 300, 7);

        Assert.Equal(shot, ReplayReader.FromCode(ReplayCode.Encode(shot)).record);
        Assert.Contains("recorded with an older version of the game", Refused(shot with { Rules = PlayRules.Version - 1 }));
        Assert.Contains("newer version", Refused(shot with { Rules = PlayRules.Version + 1 }));
        Assert.Contains("level 999, which this game does not have", Refused(shot with { Level = 999 }));
        // Flipping the lowest bit gives a print that is sure to differ; the cast is there because
        // ^ on a ushort yields an int.
        Assert.Contains("Level 5 has changed", Refused(shot with { LevelPrint = (ushort)(shot.LevelPrint ^ 1) }));
        // This point is a finite number, unlike the NaN row above, and is still refused.
        Assert.Contains("cannot make", Refused(shot with { HeldAt = new Vector2(1e6f, 0f) }));
    }

    [Fact]
    public void A_replay_file_holds_its_code_under_comment_lines_and_is_read_like_a_pasted_code()
    {
        using var session = new LevelSession();
        var level = LevelFile.Find(3)!;
        var shot = new ReplayRecord(3, LevelPrint.Of(level), PlayRules.Version, level.point - Vector2.One, ReplayOutcome.Win, 1, false, 99, 1);
        string folder = Directory.CreateTempSubdirectory("tessaly-replay-").FullName;
        try
        {
            string path = Path.Combine(folder, "level-3" + ReplayFile.Extension);
            Assert.True(ReplayFile.Write(path, shot));
            Assert.StartsWith("# TessalyGame replay: level 3, won with 1 star\n", File.ReadAllText(path));
            Assert.Equal(shot, ReplayReader.FromCodeOrFile(path).record);

            // Overwrites the first eight letters, five bytes, and leaves the checksum as it was,
            // so the file must read as damaged.
            File.WriteAllText(path, File.ReadAllText(path).Replace(ReplayCode.Encode(shot)[..8], "00000000"));
            Assert.Contains("damaged", ReplayReader.FromCodeOrFile(path).problem);
            // One byte over the limit is enough to be refused for size, whatever the file holds.
            File.WriteAllBytes(path, new byte[ReplayReader.MaxFileBytes + 1]);
            Assert.Contains("cannot be read: larger than", ReplayReader.FromCodeOrFile(path).problem);
            // A path that names no file is taken for a mistyped code, never for a level.
            Assert.Contains("not a replay code", ReplayReader.FromCodeOrFile(Path.Combine(folder, "missing.replay")).problem);
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    /// <summary>
    /// Gives null when the record is accepted, which makes the Assert.Contains around it fail.
    /// </summary>
    private static string? Refused(ReplayRecord record) => ReplayReader.FromCode(ReplayCode.Encode(record)).problem;

    private static string WithByte(string code, int at, int value) => WithBytes(code, at, new[] { (byte)value });

    /// <summary>The code with some bytes replaced and its checksum made right again: damage no checksum sees.</summary>
    private static string WithBytes(string code, int at, byte[] values)
    {
        var bytes = Base32.Decode(code);
        values.CopyTo(bytes, at);
        // The checksum covers bytes 0 to 21, and its low three bytes follow with the lowest first:
        // 0x12345678 is stored as 78 56 34. A changed code without this step would be reported as
        // damaged before its content was judged.
        uint checksum = Crc32.HashToUInt32(bytes.AsSpan(0, 22));
        bytes[22] = (byte)checksum;
        bytes[23] = (byte)(checksum >> 8);
        bytes[24] = (byte)(checksum >> 16);
        return Base32.Encode(bytes);
    }
}
