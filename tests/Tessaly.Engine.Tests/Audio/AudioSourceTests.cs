/*
 * Drives one audio source frame by frame with the audio backend uninstalled and checks what it
 * reports: playing or not, position and settings. The constructor gives each test a fresh host,
 * clip and source, and the tests move time on by stepping the host. The shared clip is 1000
 * samples at 1000 Hz, so at normal pitch it lasts one second, or about 60 frames, and the expected
 * counts follow from that. They allow a frame either way, since the end can fall on either side of
 * a frame boundary.
 */
using Xunit;

namespace Tessaly.Engine.Tests.Audio;

/// <summary>Sources without a device: the logical state alone, as a headless machine runs it.</summary>
public sealed class AudioSourceTests
{
    private const int FramesPerSecond = 60;

    private readonly HeadlessHost host = new();
    private readonly AudioClip second = AudioClip.Create("second", new float[1000], 1000);
    private readonly AudioSource source;

    public AudioSourceTests()
    {
        // The backend is static state, so one installed elsewhere could still be in place; it is
        // removed before the source is created.
        AudioBackend.Uninstall();
        source = new GameObject("speaker").AddComponent<AudioSource>();
        source.clip = second;
    }

    [Theory]
    [InlineData(1f, 1f, 60)]
    [InlineData(0.5f, 1f, 120)]
    [InlineData(2f, 1f, 30)]
    // Slow motion must not drag the sound out: only pitch changes its speed.
    [InlineData(1f, 0.1f, 60)]
    [InlineData(0.5f, 0.1f, 120)]
    public void ClipPlaysForItsLengthOverPitchInRealTimeThenStops(float pitch, float timeScale, int expectedFrames)
    {
        source.pitch = pitch;
        Time.timeScale = timeScale;
        source.Play();
        Assert.InRange(FramesUntilSilent(), expectedFrames - 1, expectedFrames + 1);
        Assert.Equal(0f, source.time);
    }

    [Fact]
    public void LoopingClipWrapsAndKeepsPlaying()
    {
        source.loop = true;
        source.Play();
        // 150 frames are 2.5 seconds, so the one-second clip has wrapped twice and stands at 0.5.
        host.Step(150);
        Assert.True(source.isPlaying);
        Assert.Equal(0.5f, source.time, 0.02f);
    }

    [Fact]
    public void PauseHoldsThePositionAndBothUnPauseAndPlayResumeFromIt()
    {
        source.Play();
        host.Step(20);
        source.Pause();
        float held = source.time;
        host.Step(100);
        Assert.False(source.isPlaying);
        Assert.Equal(held, source.time);

        source.UnPause();
        host.Step(10);
        source.Pause();
        // Play on a paused source resumes instead of starting over. 20 + 10 frames were played and
        // the 100 paused ones don't count, so the position is 30 / 60 = 0.5 and 30 frames are
        // left.
        source.Play();
        Assert.True(source.isPlaying);
        Assert.Equal(0.5f, source.time, 0.02f);
        Assert.InRange(FramesUntilSilent(), 29, 31);
    }

    [Fact]
    public void PlayWhilePlayingStartsOver()
    {
        source.Play();
        host.Step(40);
        source.Play();
        Assert.Equal(0f, source.time);
        Assert.InRange(FramesUntilSilent(), 59, 61);
    }

    [Fact]
    public void OneShotLeavesTheClipAndPlayingStateAlone()
    {
        var blip = AudioClip.Create("blip", new float[100], 1000);
        source.PlayOneShot(blip);
        Assert.Same(second, source.clip);
        Assert.False(source.isPlaying);

        source.Play();
        host.Step(10);
        source.PlayOneShot(blip, 0.5f);
        Assert.Same(second, source.clip);
        Assert.True(source.isPlaying);
        // The 0.1-second one-shot neither stretches nor cuts the main clip: 60 - 10 = 50 frames
        // are left.
        Assert.InRange(FramesUntilSilent(), 49, 51);
    }

    [Fact]
    public void MutedSourceKeepsPlayingToTheEnd()
    {
        source.Play();
        host.Step(30);
        source.mute = true;
        Assert.True(source.isPlaying);
        Assert.InRange(FramesUntilSilent(), 29, 31);
    }

    [Fact]
    public void ChangingTheClipStopsTheOnePlaying()
    {
        source.Play();
        host.Step(10);
        source.clip = AudioClip.Create("other", new float[10], 1000);
        Assert.False(source.isPlaying);
        Assert.Equal(0f, source.time);
    }

    [Fact]
    public void DisablingOrDeactivatingStopsTheSoundAndASwitchedOffSourceCannotPlay()
    {
        // With playOnAwake on, enabling the source again could start the clip by itself and hide
        // whether Play did.
        source.playOnAwake = false;
        source.Play();
        source.enabled = false;
        Assert.False(source.isPlaying);
        source.Play();
        Assert.False(source.isPlaying);

        source.enabled = true;
        source.Play();
        source.gameObject.SetActive(false);
        Assert.False(source.isPlaying);
    }

    [Fact]
    public void PlayOnAwakeStartsTheClipWhenTheSourceGoesLive()
    {
        var holder = new GameObject("holder");
        // The holder is inactive while clips and flags are set, so activation finds them in place.
        // The first source relies on playOnAwake being on by default.
        holder.SetActive(false);
        var waiting = holder.AddComponent<AudioSource>();
        waiting.clip = second;
        var silent = holder.AddComponent<AudioSource>();
        silent.clip = second;
        silent.playOnAwake = false;
        holder.SetActive(true);
        Assert.True(waiting.isPlaying);
        Assert.False(silent.isPlaying);
    }

    [Fact]
    public void CloneCopiesTheSettingsButNotThePlayback()
    {
        // Otherwise the copy could start on its own when it goes live, and isPlaying would say
        // nothing about whether playback was copied.
        source.playOnAwake = false;
        source.volume = 0.3f;
        source.pitch = 0.5f;
        source.loop = true;
        source.mute = true;
        source.Play();
        host.Step(10);
        var copy = Object.Instantiate(source);
        Assert.False(copy.isPlaying);
        Assert.Equal(0f, copy.time);
        Assert.Same(second, copy.clip);
        Assert.Equal((0.3f, 0.5f, true, true), (copy.volume, copy.pitch, copy.loop, copy.mute));
    }

    [Theory]
    [InlineData(-1f, 0f, 5f, AudioSource.MaxPitch)]
    [InlineData(2f, 1f, 0f, AudioSource.MinPitch)]
    public void VolumeAndPitchAreClampedToTheirRanges(float volume, float expectedVolume, float pitch, float expectedPitch)
    {
        source.volume = volume;
        source.pitch = pitch;
        Assert.Equal(expectedVolume, source.volume);
        Assert.Equal(expectedPitch, source.pitch);
    }

    [Fact]
    public void NonFiniteSettingsAreRefused()
    {
        // Assert.Throws wants this exact type, so a derived exception would fail. The last check
        // shows that a refused value leaves the setting at 1.
        Assert.Throws<System.ArgumentException>(() => source.pitch = float.NaN);
        Assert.Throws<System.ArgumentException>(() => source.volume = float.PositiveInfinity);
        Assert.Equal((1f, 1f), (source.volume, source.pitch));
    }

    private int FramesUntilSilent()
    {
        int frames = 0;
        // The cap of 600 frames turns a source that never stops into a failed range check instead
        // of an endless loop. A source that is already silent gives 0.
        while (source.isPlaying && frames < 10 * FramesPerSecond)
        {
            host.Step();
            frames++;
        }
        return frames;
    }
}
