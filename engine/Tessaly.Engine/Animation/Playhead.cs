using System;

namespace Tessaly.Engine;

/// <summary>
/// The position in a playing clip. Each event fires exactly once per pass through the clip, in time order,
/// however far one frame jumps; the first frame after a start shows the start time and fires the events
/// there. Event handlers may stop, restart or disable the player: the rest of that frame's step is dropped.
/// </summary>
internal sealed class Playhead
{
    /// <summary>Slack in seconds for times that add up in floats: an event this close ahead counts as reached.</summary>
    public const float Tolerance = 1e-5f;

    private int nextEvent;
    private int generation;

    public float time { get; private set; }
    public bool playing { get; private set; }

    /// <summary>Started and not yet advanced: the next frame shows the start time instead of moving on.</summary>
    public bool starting { get; private set; }

    public void Start(AnimationClip clip, float at)
    {
        playing = true;
        starting = true;
        Seek(clip, at);
    }

    public void Stop()
    {
        playing = false;
        starting = false;
        time = 0f;
        nextEvent = 0;
        generation++;
    }

    /// <summary>Moves to <paramref name="at"/>; events from there on are still to come.</summary>
    public void Seek(AnimationClip clip, float at)
    {
        time = Math.Clamp(at, 0f, clip.length);
        var events = clip.events;
        nextEvent = 0;
        while (nextEvent < events.Count && events[nextEvent].time < time - Tolerance) nextEvent++;
        generation++;
    }

    public void Advance(float delta, bool loop, ClipBinding binding, Component owner)
    {
        if (!playing) return;
        if (starting)
        {
            starting = false;
            delta = 0f;
        }
        var clip = binding.Clip;
        float length = clip.length;
        bool ok = length <= Tolerance ? StepEmpty(loop, binding, owner) : Step(delta, length, loop, binding, owner);
        if (ok) binding.Sample(time);
    }

    private bool Step(float delta, float length, bool loop, ClipBinding binding, Component owner)
    {
        int started = generation;
        float end = time + delta;
        while (true)
        {
            if (!FireThrough(Math.Min(end, length), binding, owner, started)) return false;
            if (end < length - Tolerance)
            {
                time = end;
                return true;
            }
            if (!loop)
            {
                time = length;
                playing = false;
                return true;
            }
            end = Math.Max(0f, end - length);
            time = 0f;
            nextEvent = 0;
        }
    }

    // A clip without duration: every frame is a whole pass.
    private bool StepEmpty(bool loop, ClipBinding binding, Component owner)
    {
        if (!FireThrough(0f, binding, owner, generation)) return false;
        time = 0f;
        if (loop) nextEvent = 0;
        else playing = false;
        return true;
    }

    private bool FireThrough(float stop, ClipBinding binding, Component owner, int started)
    {
        var events = binding.Clip.events;
        while (nextEvent < events.Count && events[nextEvent].time <= stop + Tolerance)
        {
            binding.Fire(nextEvent++);
            if (generation != started || !owner.IsLive) return false;
        }
        return true;
    }
}
