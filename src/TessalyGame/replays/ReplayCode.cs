using System;
using System.Buffers.Binary;
using System.IO.Hashing;
using System.Numerics;

namespace TessalyGame;

/// <summary>
/// A replay as a short code of 40 letters, safe to paste in a chat: 25 bytes in <see cref="Base32"/>. The
/// bytes: the code's layout version, the rules version, the level and its print, the held point as two
/// 32-bit floats (bit for bit, so the launch is the same), the outcome with its stars and headshot, the steps
/// to the outcome, the high half of the pose hash, and a checksum over all of them. Reading is strict: a code
/// that is not exactly one of these says what is wrong with it, in words for the player.
/// </summary>
public static class ReplayCode
{
    public const byte Layout = 1;
    private const int PayloadBytes = 22;
    private const int ChecksumBytes = 3;
    private const int TotalBytes = PayloadBytes + ChecksumBytes;
    public static readonly int Length = Base32.LettersFor(TotalBytes);

    public static string Encode(ReplayRecord record)
    {
        if (record.Level is < 1 or > ReplayRecord.MaxLevel) throw new ArgumentOutOfRangeException(nameof(record), "no level to name");
        Span<byte> bytes = stackalloc byte[TotalBytes];
        bytes[0] = Layout;
        bytes[1] = record.Rules;
        BinaryPrimitives.WriteUInt16LittleEndian(bytes[2..], (ushort)record.Level);
        BinaryPrimitives.WriteUInt16LittleEndian(bytes[4..], record.LevelPrint);
        BinaryPrimitives.WriteSingleLittleEndian(bytes[6..], record.HeldAt.X);
        BinaryPrimitives.WriteSingleLittleEndian(bytes[10..], record.HeldAt.Y);
        bytes[14] = (byte)((int)record.Outcome | record.Stars << 2 | (record.Headshot ? 1 << 4 : 0));
        WriteUInt24(bytes[15..], Math.Clamp(record.Steps, 0, ReplayRecord.MaxSteps));
        BinaryPrimitives.WriteUInt32LittleEndian(bytes[18..], record.Pose);
        WriteUInt24(bytes[PayloadBytes..], Checksum(bytes[..PayloadBytes]));
        return Base32.Encode(bytes);
    }

    /// <summary>
    /// The record a pasted code holds, or why there is none. Spaces, line breaks and dashes that a chat or a
    /// person puts into a code are left out; anything else that is not a letter of the code refuses it.
    /// </summary>
    public static ReplayReading Decode(string? pasted)
    {
        var letters = LettersOf(pasted ?? "", out char stray);
        if (stray != '\0') return ReplayReading.Refused($"This is not a replay code: a code holds only letters and digits, not \"{stray}\".");
        if (letters.Length == 0) return ReplayReading.Refused("There is no replay code to play: paste one first.");
        if (letters.Length < Length)
            return ReplayReading.Refused($"This replay code is cut short: it has {letters.Length} of its {Length} letters. Copy all of it.");
        if (letters.Length > Length)
            return ReplayReading.Refused($"This is not one replay code: it has {letters.Length} letters, and a code has {Length}.");
        var bytes = Base32.Decode(letters);
        if (ReadUInt24(bytes.AsSpan(PayloadBytes)) != Checksum(bytes.AsSpan(0, PayloadBytes)))
            return ReplayReading.Refused("This replay code is damaged: a letter is wrong or missing. Copy it again.");
        if (bytes[0] > Layout) return ReplayReading.Refused("This replay code was made by a newer version of the game.");
        if (bytes[0] < Layout) return ReplayReading.Refused(OlderVersion);
        return Read(bytes);
    }

    /// <summary>The words for a replay that cannot play the game it was recorded in.</summary>
    public const string OlderVersion = "This replay was recorded with an older version of the game, whose rules have changed since: it cannot be played back the same.";

    private static ReplayReading Read(byte[] bytes)
    {
        int level = BinaryPrimitives.ReadUInt16LittleEndian(bytes.AsSpan(2));
        var heldAt = new Vector2(
            BinaryPrimitives.ReadSingleLittleEndian(bytes.AsSpan(6)),
            BinaryPrimitives.ReadSingleLittleEndian(bytes.AsSpan(10)));
        int flags = bytes[14];
        var outcome = (ReplayOutcome)(flags & 3);
        int stars = flags >> 2 & 3;
        bool headshot = (flags & 1 << 4) != 0;
        bool wellFormed = level >= 1 && float.IsFinite(heldAt.X) && float.IsFinite(heldAt.Y) && flags >> 5 == 0
            && Enum.IsDefined(outcome) && (outcome == ReplayOutcome.Win ? stars >= 1 : stars == 0 && !headshot);
        if (!wellFormed) return ReplayReading.Refused("This replay code holds a shot that the game cannot make.");
        return ReplayReading.Of(new ReplayRecord(level, BinaryPrimitives.ReadUInt16LittleEndian(bytes.AsSpan(4)), bytes[1],
            heldAt, outcome, stars, headshot, ReadUInt24(bytes.AsSpan(15)), BinaryPrimitives.ReadUInt32LittleEndian(bytes.AsSpan(18))));
    }

    private static string LettersOf(string pasted, out char stray)
    {
        stray = '\0';
        var letters = new System.Text.StringBuilder(pasted.Length);
        foreach (char c in pasted)
        {
            if (char.IsWhiteSpace(c) || c == '-') continue;
            if (Base32.ValueOf(c) < 0)
            {
                stray = c;
                return "";
            }
            letters.Append(c);
        }
        return letters.ToString();
    }

    private static int Checksum(ReadOnlySpan<byte> payload) => (int)(Crc32.HashToUInt32(payload) & 0xFFFFFF);

    private static void WriteUInt24(Span<byte> into, int value)
    {
        into[0] = (byte)value;
        into[1] = (byte)(value >> 8);
        into[2] = (byte)(value >> 16);
    }

    private static int ReadUInt24(ReadOnlySpan<byte> from) => from[0] | from[1] << 8 | from[2] << 16;
}
