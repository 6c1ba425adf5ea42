using System;

namespace Tessaly.Engine;

/// <summary>The playback of one clip of an <see cref="Animation"/>: its time, speed and wrap mode.</summary>
public sealed class AnimationState
{
    private readonly Animation owner;
    private readonly Playhead playhead = new();
    private ClipBinding? binding;
    private float speedFactor = 1f;

    internal AnimationState(Animation owner, string name, AnimationClip clip)
    {
        this.owner = owner;
        this.name = name;
        this.clip = clip;
        wrapMode = clip.wrapMode;
    }

    public string name { get; }
    public AnimationClip clip { get; }
    public WrapMode wrapMode { get; set; }
    public float length => clip.length;
    public bool isPlaying => playhead.playing;

    /// <summary>Seconds into the clip; setting it moves the playhead, and the events from there on are still to come.</summary>
    public float time
    {
        get => playhead.time;
        set
        {
            if (!float.IsFinite(value)) throw new ArgumentOutOfRangeException(nameof(value), value, "time must be finite");
            playhead.Seek(clip, value);
        }
    }

    public float normalizedTime
    {
        get => length > 0f ? time / length : 0f;
        set => time = value * length;
    }

    /// <summary>Multiplies scaled time; 0 pauses. Playing backwards is not supported.</summary>
    public float speed
    {
        get => speedFactor;
        set
        {
            if (!float.IsFinite(value) || value < 0f) throw new ArgumentOutOfRangeException(nameof(value), value, "speed must be finite and not negative");
            speedFactor = value;
        }
    }

    internal void Start() => playhead.Start(clip, 0f);

    internal void Stop() => playhead.Stop();

    internal void Advance(float deltaTime)
    {
        binding ??= new ClipBinding(owner.gameObject, clip);
        playhead.Advance(deltaTime * speedFactor, wrapMode == WrapMode.Loop, binding, owner);
    }
}
