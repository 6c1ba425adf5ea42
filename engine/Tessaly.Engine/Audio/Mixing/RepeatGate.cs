using System.Collections.Generic;

namespace Tessaly.Engine;

/// <summary>
/// Lets a clip from one emitter start at most once per <see cref="Window"/>: the two points of one contact, or
/// a body rattling against a wall, are heard as one sound instead of a doubled, clipping one.
/// </summary>
internal sealed class RepeatGate
{
    /// <summary>Seconds of real time; shorter than the ear can tell two hits apart.</summary>
    public const float Window = 0.04f;

    private readonly List<(AudioClip clip, object emitter, float time)> recent = new();

    /// <summary>True, and remembered, unless the same clip from the same emitter started within the window.</summary>
    public bool Admit(AudioClip clip, object emitter, float now)
    {
        for (int i = recent.Count - 1; i >= 0; i--)
        {
            var (startedClip, startedBy, time) = recent[i];
            if (now - time >= Window) recent.RemoveAt(i);
            else if (ReferenceEquals(startedClip, clip) && ReferenceEquals(startedBy, emitter)) return false;
        }
        recent.Add((clip, emitter, now));
        return true;
    }
}
