using System;
using System.Collections.Generic;

namespace Tessaly.Engine;

/// <summary>
/// Plays clips on its object by name, one at a time, in scaled time. The default <see cref="clip"/> starts by
/// itself when the component goes live if <see cref="playAutomatically"/> is set. Disabling the component
/// pauses it where it is. With <see cref="animatePhysics"/> it moves with the physics steps instead, so that
/// its events (spawning or moving bodies) fall on the same step at any frame rate.
/// </summary>
public sealed class Animation : Behaviour, IAnimationPlayer
{
    public AnimationClip? clip;
    public bool playAutomatically = true;
    public bool animatePhysics;
    private List<NamedClip> namedClips = new();

    [NonSerialized] private List<AnimationState>? states;
    [NonSerialized] private AnimationState? current;

    public bool isPlaying => current != null && current.isPlaying;

    public bool IsPlaying(string name) => current != null && current.isPlaying && current.name == name;

    /// <summary>The state of the clip played as <paramref name="name"/>; null when there is none.</summary>
    public AnimationState? this[string name] => FindState(name);

    public AnimationClip? GetClip(string name) => FindState(name)?.clip;

    public int GetClipCount() => States.Count;

    /// <summary>Adds <paramref name="newClip"/> to be played as <paramref name="newName"/>, replacing a clip of that name.</summary>
    public void AddClip(AnimationClip newClip, string newName)
    {
        ArgumentNullException.ThrowIfNull(newClip);
        ArgumentNullException.ThrowIfNull(newName);
        namedClips.RemoveAll(n => n.name == newName);
        namedClips.Add(new NamedClip(newName, newClip));
        if (states == null) return;
        var old = FindState(newName);
        if (old != null)
        {
            if (old == current) current = null;
            states.Remove(old);
        }
        states.Add(new AnimationState(this, newName, newClip));
    }

    /// <summary>Plays the default clip; false when there is none.</summary>
    public bool Play()
    {
        if (clip == null) return false;
        return Play(StateOfDefaultClip());
    }

    /// <summary>Plays the clip named <paramref name="name"/> and stops any other; a clip already playing goes on where it is.</summary>
    public bool Play(string name)
    {
        var state = FindState(name);
        if (state != null) return Play(state);
        Debug.LogWarning($"animation \"{name}\" cannot be played on \"{gameObject.name}\": there is no such clip");
        return false;
    }

    /// <summary>Stops and rewinds whatever plays; the pose stays as last sampled.</summary>
    public void Stop()
    {
        current?.Stop();
        current = null;
    }

    public void Stop(string name)
    {
        if (current != null && current.name == name) Stop();
    }

    protected internal override void OnEnable()
    {
        EngineRuntime.current.animation.Add(this);
        if (playAutomatically && !isPlaying) Play();
    }

    protected internal override void OnDisable() => EngineRuntime.current.animation.Remove(this);

    bool IAnimationPlayer.usesUnscaledTime => false;

    bool IAnimationPlayer.animatesPhysics => animatePhysics;

    void IAnimationPlayer.Advance(float deltaTime) => current?.Advance(deltaTime);

    private bool Play(AnimationState state)
    {
        if (state == current && state.isPlaying) return true;
        current?.Stop();
        current = state;
        state.Start();
        return true;
    }

    private List<AnimationState> States
    {
        get
        {
            if (states != null) return states;
            states = new List<AnimationState>();
            foreach (var n in namedClips) states.Add(new AnimationState(this, n.name, n.clip));
            if (clip != null) StateOfDefaultClip();
            return states;
        }
    }

    private AnimationState StateOfDefaultClip()
    {
        var list = States;
        foreach (var s in list)
            if (ReferenceEquals(s.clip, clip)) return s;
        var added = new AnimationState(this, clip!.name, clip);
        list.Add(added);
        return added;
    }

    private AnimationState? FindState(string name)
    {
        foreach (var s in States)
            if (s.name == name) return s;
        return null;
    }
}
