using System;
using System.Numerics;
using Tessaly.Engine;

namespace TessalyGame;

/// <summary>A short decaying shake of the camera it sits on; the desktop's stand-in for the phone's vibrator.</summary>
public class CameraShake : MonoBehaviour
{
    public const float Duration = 0.25f;
    public const float Amplitude = 0.08f;
    private const float Frequency = 40f;

    [NonSerialized] private float remaining;
    [NonSerialized] private Vector3 offset;

    public bool IsShaking => remaining > 0f;

    /// <summary>False when the player has switched screen shake off (the stored vibration setting).</summary>
    public static bool IsAllowed => !Progress.VibrationOff;

    /// <summary>Starts a shake, unless screen shake is switched off; every shake of the game comes through here.</summary>
    public void Shake()
    {
        if (IsAllowed) remaining = Duration;
    }

    /// <summary>Shakes the main camera, giving it a shake when it has none yet.</summary>
    public static void ShakeMain()
    {
        var camera = Camera.main;
        if (camera == null) return;
        var shake = camera.GetComponent<CameraShake>() ?? camera.gameObject.AddComponent<CameraShake>();
        shake.Shake();
    }

    // Real time, so the shake stays short while the kill's slow motion runs.
    protected override void LateUpdate()
    {
        transform.position -= offset;
        offset = Vector3.Zero;
        if (remaining <= 0f) return;
        remaining = MathF.Max(0f, remaining - Time.unscaledDeltaTime);
        float strength = Amplitude * remaining / Duration;
        float phase = (Duration - remaining) * Frequency;
        offset = new Vector3(MathF.Sin(phase * 1.7f) * strength, MathF.Cos(phase * 2.3f) * strength, 0f);
        transform.position += offset;
    }
}
