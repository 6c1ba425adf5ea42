using System;
using Tessaly.Engine;
using Tessaly.Engine.UI;

namespace TessalyGame;

/// <summary>
/// Captions for the sounds a player needs (the timer's warning, a switch cutting the wires, a button opening
/// its barrier): a short line under the bar, so a player who cannot hear them still learns what happened.
/// </summary>
public sealed class SoundCaption : MonoBehaviour
{
    public const string TimeRunningOut = "(warning: time running out)";
    public const string WiresCut = "(click: the wires are cut)";
    public const string BarrierOpen = "(clunk: the barrier opens)";
    /// <summary>Real seconds a caption stays.</summary>
    public const float Seconds = 2f;

    private static readonly RuntimeLocal<SoundCaption?> current = new();

    public GameObject chip = null!;
    public Text line = null!;

    [NonSerialized] private float left;

    /// <summary>Shows <paramref name="caption"/> in the level's overlay, if there is one.</summary>
    public static void Show(string caption)
    {
        var shown = current.Value;
        if (shown == null) return;
        shown.line.text = caption;
        shown.left = Seconds;
        shown.chip.SetActive(true);
    }

    public static string? Shown => current.Value is { } c && c.chip.activeSelf ? c.line.text : null;

    protected override void OnEnable() => current.Value = this;

    protected override void OnDisable()
    {
        if (current.Value == this) current.Value = null;
    }

    protected override void Update()
    {
        if (left <= 0f) return;
        left -= Time.unscaledDeltaTime;
        if (left <= 0f) chip.SetActive(false);
    }
}
