using Tessaly.Engine;
using Tessaly.Engine.UI;

namespace TessalyGame;

/// <summary>Keeps its canvas's text at the player's text size, so a change in the settings shows at once.</summary>
public sealed class TextScaling : MonoBehaviour
{
    protected override void Update()
    {
        var canvas = GetComponent<Canvas>();
        if (canvas != null) canvas.textScale = Progress.TextScale;
    }
}
