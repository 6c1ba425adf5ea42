using System;
using System.Collections.Generic;

namespace Tessaly.Engine;

/// <summary>
/// Plays the named states of its controller on its object, one at a time, in scaled time (or real
/// time with <see cref="updateMode"/> UnscaledTime). Going live enters
/// the default state from its start; <see cref="Play(string, int, float)"/> switches state at once.
/// </summary>
public sealed class Animator : Behaviour, IAnimationPlayer
{
    public AnimatorController? runtimeAnimatorController;
    public AnimatorUpdateMode updateMode = AnimatorUpdateMode.Normal;
    private float speedFactor = 1f;

    [NonSerialized] private AnimatorState? current;
    [NonSerialized] private ClipBinding? binding;
    [NonSerialized] private Playhead? playhead;
    [NonSerialized] private float elapsed;
    [NonSerialized] private Dictionary<AnimatorState, ClipBinding>? bindings;

    /// <summary>Multiplies scaled time for every state; 0 pauses. Playing backwards is not supported.</summary>
    public float speed
    {
        get => speedFactor;
        set
        {
            if (!float.IsFinite(value) || value < 0f) throw new ArgumentOutOfRangeException(nameof(value), value, "speed must be finite and not negative");
            speedFactor = value;
        }
    }

    /// <summary>
    /// Switches to <paramref name="stateName"/>. Without <paramref name="normalizedTime"/> a state that is
    /// already current goes on where it is; with it, the state starts at that fraction of its length.
    /// </summary>
    public void Play(string stateName, int layer = -1, float normalizedTime = float.NegativeInfinity)
    {
        if (layer != -1 && layer != 0) throw new ArgumentOutOfRangeException(nameof(layer), layer, "an animator has only layer 0");
        var state = runtimeAnimatorController?.FindState(stateName);
        if (state == null)
        {
            Debug.LogWarning($"animator on \"{gameObject.name}\" has no state \"{stateName}\"");
            return;
        }
        if (float.IsNegativeInfinity(normalizedTime))
        {
            if (state != current) Enter(state, 0f);
        }
        else if (float.IsFinite(normalizedTime)) Enter(state, normalizedTime);
        else throw new ArgumentOutOfRangeException(nameof(normalizedTime), normalizedTime, "normalized time must be finite");
    }

    public AnimatorStateInfo GetCurrentAnimatorStateInfo(int layerIndex)
    {
        if (layerIndex != 0) throw new ArgumentOutOfRangeException(nameof(layerIndex), layerIndex, "an animator has only layer 0");
        if (current == null) return default;
        float clipLength = current.clip.length;
        float normalized = clipLength > 0f ? elapsed / clipLength : 1f;
        float length = speedFactor > 0f ? clipLength / speedFactor : clipLength;
        return new AnimatorStateInfo(current.name, normalized, length, current.loop, speedFactor);
    }

    protected internal override void OnEnable()
    {
        EngineRuntime.current.animation.Add(this);
        current = null;
        var start = DefaultState();
        if (start != null) Enter(start, 0f);
    }

    protected internal override void OnDisable() => EngineRuntime.current.animation.Remove(this);

    bool IAnimationPlayer.usesUnscaledTime => updateMode == AnimatorUpdateMode.UnscaledTime;

    bool IAnimationPlayer.animatesPhysics => false;

    void IAnimationPlayer.Advance(float deltaTime)
    {
        if (current == null) return;
        float step = deltaTime * speedFactor;
        // Counted before advancing, so that an event handler entering a state starts its count from zero.
        if (!playhead!.starting) elapsed += step;
        playhead.Advance(step, current.loop, binding!, this);
    }

    private void Enter(AnimatorState state, float normalizedTime)
    {
        current = state;
        bindings ??= new Dictionary<AnimatorState, ClipBinding>();
        if (!bindings.TryGetValue(state, out binding))
        {
            binding = new ClipBinding(gameObject, state.clip);
            bindings[state] = binding;
        }
        float length = state.clip.length;
        float passes = Math.Max(0f, normalizedTime);
        float within = state.loop ? passes - MathF.Floor(passes) : Math.Min(passes, 1f);
        elapsed = passes * length;
        playhead ??= new Playhead();
        playhead.Start(state.clip, within * length);
    }

    private AnimatorState? DefaultState()
    {
        var controller = runtimeAnimatorController;
        if (controller?.defaultState == null) return null;
        return controller.FindState(controller.defaultState);
    }
}
