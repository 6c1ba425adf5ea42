/*
 * Builds one template object for each thing a level scene needs, holds them together, and
 * separately maps template names to mechanism families. Shared is the way in: its first read in a
 * runtime runs the private constructor, which builds the effects before the objects that are
 * handed them. Families and FamilyOf work on names alone, so looking up a family never builds the
 * catalogue.
 */
using System.Collections.Generic;
using Tessaly.Engine;
using static TessalyGame.MechanismFamily;

namespace TessalyGame;

/// <summary>Every prototype the level scene instantiates, built once per runtime.</summary>
public sealed class TemplateCatalogue
{
    private static readonly RuntimeLocal<TemplateCatalogue?> shared = new();

    public GameObject Ball { get; }
    public GameObject Stickman { get; }
    public GameObject Dot { get; }
    public GameObject Spark { get; }
    public ParticleSystem ExitBurst { get; }
    public ParticleSystem KillBurst { get; }
    public GameObject Explosion { get; }
    public IReadOnlyList<GameObject> Obstacles { get; }

    private TemplateCatalogue()
    {
        Spark = EffectTemplates.Spark();
        ExitBurst = EffectTemplates.ExitBurst();
        KillBurst = EffectTemplates.KillBurst();
        Dot = EffectTemplates.Dot();
        // Properties are null until assigned, so the effects above must be built before this call
        // is given them; Explosion likewise has to precede the enemies and bombs below.
        Ball = BallTemplate.Build(Spark, ExitBurst);
        Stickman = StickmanTemplate.Build();
        Explosion = EffectTemplates.Explosion();
        var obstacles = ObstacleTemplates.Build();
        // Enemies and bombs are appended to the very list the obstacle builder returned, so
        // Obstacles runs obstacles, then enemies, then bombs.
        obstacles.AddRange(EnemyTemplates.Build(Explosion));
        obstacles.AddRange(BombTemplates.Build(Explosion));
        Obstacles = obstacles;
    }

    /// <summary>
    /// A null slot triggers the build and the result is stored, so later reads in the same runtime
    /// get the same objects.
    /// </summary>
    public static TemplateCatalogue Shared => shared.Value ??= new TemplateCatalogue();

    /// <summary>The family of every template a level can place, by template name.</summary>
    public static readonly IReadOnlyDictionary<string, MechanismFamily> Families = new Dictionary<string, MechanismFamily>
    {
        ["Ground"] = Structure, ["Wall"] = Structure, ["WallShort"] = Structure, ["Block"] = Structure,
        ["BlockSmall"] = Structure, ["Plank"] = Structure, ["PlankLong"] = Structure, ["Ramp"] = Structure,
        ["Crate"] = Structure, [TerrainTemplates.HillName] = Structure,
        [EnemyTemplates.Rocket] = ArmedEnemies, [EnemyTemplates.Shotgun] = ArmedEnemies, [EnemyTemplates.MiniGun] = ArmedEnemies,
        [BombTemplates.TouchBomb] = Bombs, [BombTemplates.TriggerBomb] = Bombs, [BombTemplates.Detonator] = Bombs,
        [HazardTemplates.WireName] = Wires, ["WireSwitch"] = Wires,
        [HazardTemplates.SlimeName] = Slime,
        ["Magnet"] = Magnets,
        ["Fan"] = Fans, ["FanCounter"] = Fans,
        ["Conveyor"] = Conveyors,
        ["Blade"] = Blades, ["BladeCounter"] = Blades,
        ["PressureButton"] = ButtonAndBarrier, [MechanismTemplates.BarrierName] = ButtonAndBarrier,
        ["Zone"] = ZoneAndLine, ["Line"] = ZoneAndLine,
        [PortalTemplates.PairName] = Portals, [PortalTemplates.PairUpName] = Portals,
    };

    /// <summary>The family of a template; null for a name the catalogue does not hold.</summary>
    public static MechanismFamily? FamilyOf(string templateName) =>
        Families.TryGetValue(templateName, out var family) ? family : null;
}
