using System;
using System.Globalization;
using System.Numerics;

namespace TessalyGame.Tools;

/// <summary>One drag to try on one level: the pointer's offset from the anchor at the release.</summary>
public readonly record struct Shot(int Level, Vector2 Drag)
{
    public string ToLine() => string.Create(CultureInfo.InvariantCulture, $"{Level} {Drag.X:0.###} {Drag.Y:0.###}");

    public static Shot FromLine(string line)
    {
        var parts = line.Split(' ');
        if (parts.Length != 3) throw new FormatException($"a shot is \"LEVEL DX DY\", not \"{line}\"");
        return new Shot(int.Parse(parts[0], CultureInfo.InvariantCulture),
            new Vector2(float.Parse(parts[1], CultureInfo.InvariantCulture), float.Parse(parts[2], CultureInfo.InvariantCulture)));
    }
}

/// <summary>How a shot ended: won or not, and with how many stars; or the game failed while playing it.</summary>
public readonly record struct ShotResult(bool Won, int Stars, float TimeLeft, bool Failed = false)
{
    private const string FailedLine = "failed";

    public static ShotResult Failure => new(false, 0, 0f, true);

    public string ToLine() =>
        Failed ? FailedLine : string.Create(CultureInfo.InvariantCulture, $"{(Won ? 1 : 0)} {Stars} {TimeLeft:0.00}");

    public static ShotResult FromLine(string line)
    {
        if (line == FailedLine) return Failure;
        var parts = line.Split(' ');
        if (parts.Length != 3) throw new FormatException($"a worker answered \"{line}\"");
        return new ShotResult(parts[0] == "1", int.Parse(parts[1], CultureInfo.InvariantCulture),
            float.Parse(parts[2], CultureInfo.InvariantCulture));
    }
}
