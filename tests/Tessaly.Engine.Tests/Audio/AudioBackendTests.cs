/*
 * Checks the exact sequence of calls that an AudioSource makes on an installed audio backend.
 * xUnit creates a new instance for each case, so every case starts with its own host, an empty
 * call log and voices numbered from 1. Scenarios pairs an action with the calls it should cause;
 * most go through Playing, which starts the music as voice 1 and clears the log before acting.
 * Dispose removes the backend again.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using Xunit;

namespace Tessaly.Engine.Tests.Audio;

/// <summary>What a source asks of the device, recorded by a backend that only writes the calls down.</summary>
public sealed class AudioBackendTests : IDisposable
{
    /// <summary>
    /// Field initializers run in order and before the constructor body, so the host exists before
    /// any clip or object is made.
    /// </summary>
    private readonly HeadlessHost host = new();
    private readonly RecordingBackend device = new();
    /// <summary>
    /// 1000 samples at 1000 per second last 1 s, and the blip's 100 last 0.1 s; the step counts in
    /// the scenarios build on these lengths.
    /// </summary>
    private readonly AudioClip music = AudioClip.Create("music", new float[1000], 1000);
    private readonly AudioClip blip = AudioClip.Create("blip", new float[100], 1000);
    private readonly AudioSource source;
    /// <summary>
    /// Emitters are plain objects: they serve only as identities for telling repeated one-shots
    /// apart.
    /// </summary>
    private readonly object ball = new();
    private readonly object wall = new();

    public AudioBackendTests()
    {
        AudioBackend.Install(device);
        source = new GameObject("speaker").AddComponent<AudioSource>();
        // Set before any voice exists, so it causes no device call; the value is sent when the
        // first Play creates the voice.
        source.volume = 0.8f;
        source.clip = music;
    }

    public void Dispose()
    {
        // Makes this test's runtime the current one before the uninstall, also after the scenario
        // that has shut it down.
        host.runtime.MakeCurrent();
        AudioBackend.Uninstall();
    }

    /// <summary>
    /// Calls are compared in order and in full, so an extra call fails as surely as a missing one.
    /// The number after "=" is the voice the device handed out; after Playing the music holds 1, so
    /// the first one-shot gets 2.
    /// </summary>
    private static readonly Dictionary<string, (Action<AudioBackendTests> act, string[] calls)> Scenarios = new()
    {
        ["first play makes a voice with the source's settings"] = (t => t.source.Play(),
            ["upload music", "create music = 1", "volume 1 0.8", "pitch 1 1", "loop 1 False", "play 1"]),
        ["a second play reuses the voice"] = (t => { t.source.Play(); t.device.calls.Clear(); t.source.Play(); },
            ["play 1"]),
        ["a clip is uploaded once for every source"] = (t => { t.source.Play(); t.Second().Play(); },
            ["upload music", "create music = 1", "volume 1 0.8", "pitch 1 1", "loop 1 False", "play 1",
             "create music = 2", "volume 2 1", "pitch 2 1", "loop 2 False", "play 2"]),
        ["mute is volume zero and unmute restores it"] = (t => t.Playing(s => { s.mute = true; s.mute = false; }),
            ["volume 1 0", "volume 1 0.8"]),
        ["pause and unpause"] = (t => t.Playing(s => { s.Pause(); s.UnPause(); s.Pause(); s.Play(); }),
            ["pause 1", "resume 1", "pause 1", "resume 1"]),
        ["loop and pitch go to the voice"] = (t => t.Playing(s => { s.loop = true; s.pitch = 0.5f; }),
            ["loop 1 True", "pitch 1 0.5"]),
        ["a clip that ends stops its voice"] = (t => t.Playing(_ => t.host.Step(65)),
            ["stop 1"]),
        ["a one-shot plays at volume times scale, follows pitch and mute, and is freed after its length"] =
            (t => t.Playing(s =>
            {
                // The source's volume times the scale gives 0.8 × 0.5 = 0.4 for the one-shot's
                // voice.
                s.PlayOneShot(t.blip, 0.5f);
                // Pitch, like mute below, goes to the music and to the one-shot already sounding,
                // hence one call for voice 1 and one for voice 2.
                s.pitch = 2f;
                s.mute = true;
                // Four frames are at most 67 ms, less than the blip's 100 ms but more than the 50
                // ms it takes at pitch 2. Its release therefore shows that pitch shortens a
                // one-shot's life.
                t.host.Step(4);
            }),
            ["upload blip", "oneshot blip 0.4 1 = 2", "pitch 1 2", "pitch 2 2", "volume 1 0", "volume 2 0", "release 2"]),
        ["one-shots overlap, each on its own voice"] = (t => t.Playing(s => { s.PlayOneShot(t.blip); s.PlayOneShot(t.blip); }),
            ["upload blip", "oneshot blip 0.8 1 = 2", "oneshot blip 0.8 1 = 3"]),
        ["stop silences the clip and every one-shot"] = (t => t.Playing(s => { s.PlayOneShot(t.blip); s.Stop(); }),
            ["upload blip", "oneshot blip 0.8 1 = 2", "stop 1", "release 2"]),
        ["a new clip frees the old clip's voice"] = (t => t.Playing(s => { s.clip = t.blip; s.Play(); }),
            ["stop 1", "release 1", "upload blip", "create blip = 2", "volume 2 0.8", "pitch 2 1", "loop 2 False", "play 2"]),
        ["disabling stops and frees the voice"] = (t => t.Playing(s => s.enabled = false),
            ["stop 1", "release 1"]),
        ["destroying stops and frees the voice"] = (t => t.Playing(s => Object.DestroyImmediate(s)),
            ["stop 1", "release 1"]),
        ["shutting the runtime down silences its world"] = (t => t.Playing(_ => t.host.runtime.Shutdown()),
            ["stop 1", "release 1"]),
        ["the same clip from one emitter twice at once starts once"] =
            (t => t.Playing(s => { s.PlayOneShotFrom(t.ball, t.blip); s.PlayOneShotFrom(t.ball, t.blip); }),
            ["upload blip", "oneshot blip 0.8 1 = 2"]),
        ["another emitter or another clip is not held back"] = (t => t.Playing(s =>
            {
                // All three start in the same frame, because only the same emitter with the same
                // clip is held back.
                s.PlayOneShotFrom(t.ball, t.blip);
                s.PlayOneShotFrom(t.wall, t.blip);
                // The music was uploaded when Playing started it, so this one-shot needs no second
                // upload.
                s.PlayOneShotFrom(t.ball, t.music);
            }),
            ["upload blip", "oneshot blip 0.8 1 = 2", "oneshot blip 0.8 1 = 3", "oneshot music 0.8 1 = 4"]),
        ["a repeat 33 ms later is held back, one 50 ms later starts"] = (t => t.Playing(s =>
            {
                s.PlayOneShotFrom(t.ball, t.blip);
                // Two frames are 33 ms, so the next request is dropped without any device call.
                t.host.Step(2);
                s.PlayOneShotFrom(t.ball, t.blip);
                // Now 50 ms have passed since the first start. The dropped request must not
                // restart the wait, or this one, only 17 ms after it, would be dropped as well.
                t.host.Step(1);
                s.PlayOneShotFrom(t.ball, t.blip);
            }),
            ["upload blip", "oneshot blip 0.8 1 = 2", "oneshot blip 0.8 1 = 3"]),
        ["a disabled source asks nothing"] = (t => { t.source.enabled = false; t.source.Play(); t.source.PlayOneShot(t.blip); },
            []),
    };

    /// <summary>
    /// Only the names become test data; the delegates stay in the dictionary and are looked up by
    /// name.
    /// </summary>
    public static TheoryData<string> ScenarioNames() => new(Scenarios.Keys);

    [Theory]
    [MemberData(nameof(ScenarioNames))]
    public void SourceForwardsToTheDevice(string scenario)
    {
        var (act, calls) = Scenarios[scenario];
        act(this);
        // Each stepped frame adds an "update" entry, which would tie every expected list to its
        // number of frames; the upkeep has its own test below.
        device.calls.RemoveAll(call => call == "update");
        Assert.Equal(calls, device.calls);
    }

    [Fact]
    public void DeviceGetsItsUpkeepOnceAFrame()
    {
        host.Step(3);
        Assert.Equal(["update", "update", "update"], device.calls);
    }

    [Fact]
    public void UninstallingFreesEveryVoiceAndTheSourcePlaysOnSilently()
    {
        source.Play();
        source.PlayOneShot(blip);
        device.calls.Clear();
        AudioBackend.Uninstall();
        // Both the music's voice and the one-shot's are released, with no stop call before.
        Assert.Equal(["release 1", "release 2"], device.calls);
        // The source keeps its own time, so 30 frames without a device still bring it to about 0.5
        // s; the tolerance is a little over one frame.
        host.Step(30);
        Assert.True(source.isPlaying);
        Assert.Equal(0.5f, source.time, 0.02f);
    }

    /// <summary>
    /// Its volume is left alone, which is why the scenario expects 1 for voice 2 and not 0.8.
    /// </summary>
    private AudioSource Second()
    {
        var other = new GameObject("other speaker").AddComponent<AudioSource>();
        other.clip = music;
        return other;
    }

    /// <summary>
    /// Clearing comes after Play, so the expected lists leave out the upload and setup of voice 1.
    /// </summary>
    private void Playing(Action<AudioSource> act)
    {
        source.Play();
        device.calls.Clear();
        act(source);
    }

    private sealed class RecordingBackend : IAudioBackend
    {
        public readonly List<string> calls = new();
        /// <summary>
        /// Looping voices and one-shots draw from this one counter and numbers are never reused, so
        /// a number in the log identifies a single voice.
        /// </summary>
        private int nextVoice = 1;

        public void Upload(AudioClip clip) => calls.Add($"upload {clip.name}");

        public int CreateVoice(AudioClip clip) => Record($"create {clip.name}");

        public void ReleaseVoice(int voice) => calls.Add($"release {voice}");

        public void Play(int voice) => calls.Add($"play {voice}");

        public void Stop(int voice) => calls.Add($"stop {voice}");

        public void Pause(int voice) => calls.Add($"pause {voice}");

        public void Resume(int voice) => calls.Add($"resume {voice}");

        public void SetVolume(int voice, float volume) => calls.Add($"volume {voice} {Number(volume)}");

        public void SetPitch(int voice, float pitch) => calls.Add($"pitch {voice} {Number(pitch)}");

        public void SetLoop(int voice, bool loop) => calls.Add($"loop {voice} {loop}");

        public int PlayOneShot(AudioClip clip, float volume, float pitch) =>
            Record($"oneshot {clip.name} {Number(volume)} {Number(pitch)}");

        public void Update() => calls.Add("update");

        /// <summary>
        /// Logs the voice number and also returns it, so that later calls from the source can be
        /// matched to this entry.
        /// </summary>
        private int Record(string call)
        {
            int voice = nextVoice++;
            calls.Add($"{call} = {voice}");
            return voice;
        }

        /// <summary>
        /// Rounding to three decimals hides float noise, and the invariant culture keeps the
        /// decimal point, so 0.8f is written as 0.8 and 1f as 1.
        /// </summary>
        private static string Number(float value) => value.ToString("0.###", CultureInfo.InvariantCulture);
    }
}
