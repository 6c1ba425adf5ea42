using Tessaly.Engine;

namespace TessalyGame;

/// <summary>Reduced motion: a short slow motion on the kill, soft flashes, panels that fade without sliding.</summary>
public static partial class Progress
{
    public const string ReducedMotionKey = "ReducedMotion";

    public static bool ReducedMotion
    {
        get => PlayerPrefs.GetInt(ReducedMotionKey, SwitchOff) == SwitchOn;
        set => PlayerPrefs.SetInt(ReducedMotionKey, value ? SwitchOn : SwitchOff);
    }

    /// <summary>How much of a flash's brightness reduced motion keeps.</summary>
    public const float SoftFlash = 0.35f;
}
