/*
 * Holds the measured sound report to fixed limits for loudness, timing, low frequencies and
 * overlapping sounds. The report comes from the shared fixture, which measures the bank on first
 * use and keeps the result, so the tests only compare figures. Limits that depend on a clip's role
 * come from SoundLevels, the others are written here.
 */
using System.Linq;
using TessalyGame.SoundCheck;
using Xunit;

namespace TessalyGame.Tests.Audio;

/// <summary>The sound check's figures that do not move with taste: levels, attacks, tails, low end, overlaps.</summary>
[Collection(SoundBankCollection.Name)]
public sealed class SoundCheckTests(SoundBankFixture fixture)
{
    private static readonly string[] CarryOnSmallSpeakers =
        [SoundNames.GameOver, SoundNames.Headshot, SoundNames.Explosion, SoundNames.Shotgun, SoundNames.Minigun];

    private SoundReport Report => fixture.Report;

    [Fact]
    public void EveryEffectIsAsLoudAsItsRoleAndPeaksUnderMinusThree()
    {
        Assert.All(Report.Clips, clip =>
        {
            Assert.InRange(clip.Lufs, SoundLevels.Target(clip.Role) - 0.5, SoundLevels.Target(clip.Role) + 0.5);
            Assert.True(clip.Peak <= SoundLevels.EffectPeakDecibels + 0.01, $"{clip.Name} peaks at {clip.Peak:F2} dBFS");
        });
    }

    [Fact]
    public void NothingImportantIsQuieterThanTheMusicAndNoInterfaceSoundLouder()
    {
        // The loudest track at normal speed is the reference, and slowed versions are left out.
        // With music at -20 LUFS, an impact has to be above -18 and an interface sound below -20.
        double music = Report.Music.Where(t => !t.Slowed).Max(t => t.Lufs);
        Assert.All(Report.Clips.Where(c => c.Role is SoundRole.Impact or SoundRole.Reward or SoundRole.Warning),
            clip => Assert.True(clip.Lufs > music + 2, $"{clip.Name} at {clip.Lufs:F1} LUFS, music at {music:F1}"));
        Assert.All(Report.Clips.Where(c => c.Role == SoundRole.Interface),
            clip => Assert.True(clip.Lufs < music, $"{clip.Name} at {clip.Lufs:F1} LUFS, music at {music:F1}"));
    }

    [Fact]
    public void EveryEffectStartsWithinFiveMillisecondsAndDiesAwayBeforeItsEnd()
    {
        Assert.All(Report.Clips, clip =>
        {
            // A late attack would make a sound lag behind its event, and a tail still louder than
            // -50 dB would end in an audible cut.
            Assert.True(clip.AttackMs < 5, $"{clip.Name} takes {clip.AttackMs:F1} ms to arrive");
            Assert.True(clip.TailDb < -50, $"{clip.Name} is cut off at {clip.TailDb:F1} dB");
        });
    }

    [Fact]
    public void KillsAndWeaponsKeepTheirEnergyAboveTwoHundredHertz()
    {
        // A loss of 3 dB is half the energy, so more than half must lie above 200 Hz, which small
        // speakers can still play.
        Assert.All(Report.Clips.Where(c => CarryOnSmallSpeakers.Contains(c.Name)),
            clip => Assert.True(clip.LostThrough200Hz < 3, $"{clip.Name} loses {clip.LostThrough200Hz:F1} dB"));
    }

    [Fact]
    public void SlowedMusicAddsNoSubBassRumble()
    {
        // Slowing to half speed also halves each frequency, so a clean 70 Hz bass would land at 35
        // Hz. Both speeds are therefore checked.
        Assert.All(Report.Music, track =>
            Assert.True(track.Below40Hz < -30, $"{track.Name} at {(track.Slowed ? "half" : "normal")} speed: {track.Below40Hz:F1} dB under 40 Hz"));
    }

    [Fact]
    public void TheWorstOverlapsStayUnderFullScale()
    {
        // Limited is the peak that counts for playback: -0.9 dBFS is about 0.90 of full scale.
        Assert.All(Report.Overlaps, overlap => Assert.True(overlap.Limited < -0.9, $"{overlap.Name} peaks at {overlap.Limited:F2} dBFS"));
        // The check means something only if the plain sum would have clipped.
        Assert.Contains(Report.Overlaps, overlap => overlap.Summed > 0);
    }
}
