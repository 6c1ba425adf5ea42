using System;
using System.Collections.Generic;
using System.Numerics;
using Tessaly.Engine;

namespace TessalyGame;

/// <summary>
/// After a retry, the previous shot's flight stays drawn as faint dots, so the player can correct the aim
/// against it; they go at the next launch, which records its own flight in their place.
/// </summary>
public sealed class ShotTrail : MonoBehaviour
{
    /// <summary>World units the ball travels between two recorded points.</summary>
    public const float Spacing = 0.3f;
    public const float DotSize = 0.09f;
    public static readonly Color DotColor = Color.white.WithAlpha(0.3f);

    public GameManager gameManager = null!;

    [NonSerialized] private readonly List<GameObject> dots = new();
    [NonSerialized] private bool recording;
    [NonSerialized] private Vector2 lastPoint;

    /// <summary>The previous flight's dots while they show.</summary>
    public IReadOnlyList<GameObject> Dots => dots;

    protected override void Start()
    {
        // A replay is not the player's shot: it neither shows their last flight nor takes its place.
        if (gameManager.replay != null)
        {
            enabled = false;
            return;
        }
        var memory = ShotMemory.Current;
        if (memory.level != GameManager.LevelLoaded) return;
        foreach (var point in memory.Points) dots.Add(Dot(point));
    }

    protected override void Update()
    {
        if (!recording && gameManager.timeStart) BeginRecording();
        if (recording) Record();
    }

    private void BeginRecording()
    {
        recording = true;
        foreach (var dot in dots) Destroy(dot);
        dots.Clear();
        ShotMemory.Current.Begin(gameManager.Level);
        lastPoint = BallPosition();
        ShotMemory.Current.Add(lastPoint);
    }

    private void Record()
    {
        if (gameManager.Bullet == null) return;
        var at = BallPosition();
        if (Vector2.Distance(at, lastPoint) < Spacing) return;
        lastPoint = at;
        ShotMemory.Current.Add(at);
    }

    private Vector2 BallPosition() => gameManager.Bullet.position;

    private GameObject Dot(Vector2 at)
    {
        var dot = new GameObject("PreviousShot", transform);
        dot.transform.position = new Vector3(at, 0f);
        var sprite = dot.AddComponent<SpriteRenderer>();
        sprite.shape = SpriteShape.Circle;
        sprite.size = new Vector2(DotSize, DotSize);
        sprite.color = DotColor;
        sprite.sortingOrder = 20;
        return dot;
    }
}
