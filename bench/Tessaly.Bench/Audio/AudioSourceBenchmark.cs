using BenchmarkDotNet.Attributes;
using Tessaly.Engine;

namespace Tessaly.Bench.Audio;

/// <summary>
/// One headless frame with 100 looping sources and a one-shot started every frame on each of 10 of them,
/// through a device that does nothing: what advancing the sources costs, and that it allocates nothing.
/// </summary>
[MemoryDiagnoser]
public class AudioSourceBenchmark
{
    private sealed class SilentDevice : IAudioBackend
    {
        private int nextVoice;

        public void Upload(AudioClip clip) { }
        public int CreateVoice(AudioClip clip) => nextVoice++;
        public void ReleaseVoice(int voice) { }
        public void Play(int voice) { }
        public void Stop(int voice) { }
        public void Pause(int voice) { }
        public void Resume(int voice) { }
        public void SetVolume(int voice, float volume) { }
        public void SetPitch(int voice, float pitch) { }
        public void SetLoop(int voice, bool loop) { }
        public int PlayOneShot(AudioClip clip, float volume, float pitch) => nextVoice++;
        public void Update() { }
    }

    private readonly AudioSource[] shooters = new AudioSource[10];
    private HeadlessHost host = null!;
    private AudioClip shot = null!;

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost();
        AudioBackend.Install(new SilentDevice());
        var music = AudioClip.Create("loop", new float[44100], 44100);
        shot = AudioClip.Create("shot", new float[4410], 44100);
        for (int i = 0; i < 100; i++)
        {
            var source = new GameObject("source " + i).AddComponent<AudioSource>();
            source.loop = true;
            source.clip = music;
            source.Play();
            if (i < shooters.Length) shooters[i] = source;
        }
        // Lets the one-shot lists reach their steady size before measuring.
        for (int i = 0; i < 20; i++) OneFrame();
    }

    [GlobalCleanup]
    public void Cleanup() => AudioBackend.Uninstall();

    [Benchmark]
    public void OneFrame()
    {
        foreach (AudioSource source in shooters) source.PlayOneShot(shot);
        host.Step();
    }
}
