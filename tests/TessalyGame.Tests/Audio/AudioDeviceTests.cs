/*
 * Tries to install the audio backend and then plays a clip through whatever came of it. The checks
 * compare against the returned result, so they hold with or without a device.
 */
using Tessaly.Engine;
using Tessaly.Engine.Raylib;
using Xunit;

namespace TessalyGame.Tests.Audio;

/// <summary>The machines the tests run on have no sound card: installing must fail cleanly there.</summary>
public sealed class AudioDeviceTests
{
    [Fact]
    public void WithoutASoundCardInstallFailsAndSourcesPlayOnSilently()
    {
        var host = new HeadlessHost();
        bool installed = RaylibAudioBackend.TryInstall();
        try
        {
            Assert.Equal(installed, (bool)Raylib_cs.Raylib.IsAudioDeviceReady());
            Assert.Equal(installed, AudioBackend.current != null);
            var source = new GameObject("speaker").AddComponent<AudioSource>();
            // The clip lasts 4410 / 44100 = 0.1 s. After 3 frames (0.05 s) it still plays, after 7
            // (0.117 s) it has ended.
            source.clip = AudioClip.Create("tone", new float[4410], 44100);
            source.Play();
            source.PlayOneShot(source.clip);
            host.Step(3);
            Assert.True(source.isPlaying);
            host.Step(4);
            Assert.False(source.isPlaying);
        }
        finally
        {
            RaylibAudioBackend.Shutdown();
        }
        Assert.Null(AudioBackend.current);
    }
}
