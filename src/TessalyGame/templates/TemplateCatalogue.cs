using System.Collections.Generic;
using Tessaly.Engine;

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
        Ball = BallTemplate.Build(Spark, ExitBurst);
        Stickman = StickmanTemplate.Build();
        Explosion = EffectTemplates.Explosion();
        var obstacles = ObstacleTemplates.Build();
        obstacles.AddRange(EnemyTemplates.Build(Explosion));
        obstacles.AddRange(BombTemplates.Build(Explosion));
        Obstacles = obstacles;
    }

    public static TemplateCatalogue Shared => shared.Value ??= new TemplateCatalogue();
}
