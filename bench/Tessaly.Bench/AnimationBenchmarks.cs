/*
 * Times one frame of animation playback. Setup builds a single clip that all 300 objects share and
 * starts it on each of them; Frame then steps that same live scene, so playback time and beat
 * counts carry over from one call to the next.
 */
using BenchmarkDotNet.Attributes;
using Tessaly.Engine;

namespace Tessaly.Bench;

/// <summary>One headless frame with 300 looping animations that move, turn, tint and fire an event.</summary>
[MemoryDiagnoser]
public class AnimationBenchmarks
{
    private const int Count = 300;
    private HeadlessHost host = null!;

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost();
        var clip = new AnimationClip("bob") { wrapMode = WrapMode.Loop };
        clip.SetCurve("", AnimatedProperty.LocalPositionY, AnimationCurve.EaseInOut(0f, 0f, 0.5f, 1f));
        clip.SetCurve("", AnimatedProperty.LocalAngleZ, AnimationCurve.Linear(0f, 0f, 0.5f, 45f));
        clip.SetCurve("", AnimatedProperty.ColorA, AnimationCurve.Linear(0f, 1f, 0.5f, 0.2f));
        // The event sits at 0.25 s, halfway along the 0.5 s curves, and passes 1, so beats goes up
        // by one per firing.
        clip.AddEvent(new AnimationEvent(0.25f, nameof(Beat.OnBeat), intParameter: 1));
        for (int i = 0; i < Count; i++)
        {
            var go = new GameObject("Animated " + i);
            go.AddComponent<Tint>();
            go.AddComponent<Beat>();
            var animation = go.AddComponent<Animation>();
            animation.clip = clip;
            animation.Play();
        }
        // Two frames run here so that first-frame work stays out of the measurement.
        host.Step(2);
    }

    [Benchmark]
    public void Frame() => host.Step(1);

    private sealed class Tint : Component
    {
        public Color color = Color.white;
    }

    private sealed class Beat : MonoBehaviour
    {
        public int beats;

        public void OnBeat(int step) => beats += step;
    }
}
