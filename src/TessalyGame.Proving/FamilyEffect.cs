using System.Globalization;

namespace TessalyGame.Proving;

/// <summary>
/// What one mechanism family does to a level's winning drags: how many of them lose once its objects are taken
/// out (it is needed), and how many other drags then win (it is in the way). The second is counted on every
/// <see cref="Stride"/>-th drag of the grid in each direction and scaled up, and only when the first falls short.
/// </summary>
public sealed record FamilyEffect(MechanismFamily Family, int Wins, int Needed, int? WinOnlyWithout, int Stride)
{
    /// <summary>A family decides at least this share of its level's winning drags.</summary>
    public const float DecidingShare = 0.5f;

    public float NeededShare => Wins == 0 ? 0f : (float)Needed / Wins;
    public float InTheWayShare => Wins == 0 || WinOnlyWithout is not { } w ? 0f : (float)w * Stride * Stride / Wins;
    public float Decides => NeededShare + InTheWayShare;
    public bool Decisive => Decides >= DecidingShare;

    public string Describe()
    {
        var inTheWay = WinOnlyWithout is { } w
            ? string.Create(CultureInfo.InvariantCulture, $"{w * Stride * Stride} ({InTheWayShare:P0})")
            : "- (not counted)";
        return string.Create(CultureInfo.InvariantCulture,
            $"{Name(Family)}: needed by {Needed}/{Wins} winning drags ({NeededShare:P0}), in the way of {inTheWay}, decides {Decides:P0}{(Decisive ? "" : " (too few)")}");
    }

    public static string Name(MechanismFamily family) => family switch
    {
        MechanismFamily.ArmedEnemies => "armed enemies",
        MechanismFamily.ButtonAndBarrier => "button and barrier",
        MechanismFamily.ZoneAndLine => "zone and line",
        _ => family.ToString().ToLowerInvariant(),
    };
}
