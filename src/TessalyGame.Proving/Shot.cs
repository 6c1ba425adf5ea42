using System.Globalization;
using System.Numerics;

namespace TessalyGame.Proving;

/// <summary>
/// One drag to try on one level: the pointer's offset from the anchor at the release; played on the level file
/// under <paramref name="Resources"/> when given (a level with a family taken out), else the solved one.
/// </summary>
public readonly record struct Shot(int Level, Vector2 Drag, string? Resources = null)
{
    public string ToLine() => string.Create(CultureInfo.InvariantCulture, $"{Level} {Drag.X:0.###} {Drag.Y:0.###}");
}

/// <summary>How a shot ended: won or not, and with how many stars; or the game failed while playing it.</summary>
public readonly record struct ShotResult(bool Won, int Stars, float TimeLeft, bool Failed = false)
{
    public static ShotResult Failure => new(false, 0, 0f, true);
}
