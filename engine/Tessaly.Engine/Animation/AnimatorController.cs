using System;
using System.Collections.Generic;

namespace Tessaly.Engine;

/// <summary>
/// The states an <see cref="Animator"/> can play, by name. A shared asset: it holds no playback, so many
/// animators (and every clone of one) can use the same controller.
/// </summary>
public sealed class AnimatorController : Object
{
    private readonly List<AnimatorState> states = new();
    private AnimationClip[] clips = Array.Empty<AnimationClip>();

    public AnimatorController(string name)
    {
        this.name = name;
    }

    /// <summary>The state entered when the animator goes live; the first state added unless set.</summary>
    public string? defaultState { get; set; }

    /// <summary>The clips of all states, in the order the states were added.</summary>
    public AnimationClip[] animationClips => clips;

    public IReadOnlyList<AnimatorState> States => states;

    /// <summary>Adds a state playing <paramref name="clip"/>; it loops as the clip does unless told.</summary>
    public AnimatorState AddState(string stateName, AnimationClip clip, bool? loop = null)
    {
        ArgumentNullException.ThrowIfNull(stateName);
        ArgumentNullException.ThrowIfNull(clip);
        if (FindState(stateName) != null) throw new ArgumentException($"there is already a state \"{stateName}\"", nameof(stateName));
        var state = new AnimatorState(stateName, clip, loop ?? clip.isLooping);
        states.Add(state);
        defaultState ??= stateName;
        clips = [.. clips, clip];
        return state;
    }

    public AnimatorState? FindState(string stateName)
    {
        foreach (var s in states)
            if (s.name == stateName) return s;
        return null;
    }
}
