using System;
using System.Collections.Generic;
using System.Numerics;
using Tessaly.Engine;

namespace TessalyGame;

/// <summary>
/// After a retry, the previous shot's flight stays drawn as faint dots, so the player can correct the aim
/// against it; they go at the next launch, which records its own flight in their place. Only the flight is
/// kept: the recording ends at the ball's third bounce or once it rolls or rests, so the trail reads as
/// "where my last shot went", not as the cloud of its rolling about.
/// </summary>
public sealed class ShotTrail : MonoBehaviour
{
    /// <summary>World units the ball travels between two recorded points.</summary>
    public const float Spacing = 0.3f;
    public const float DotSize = 0.09f;
    public static readonly Color DotColor = Color.white.WithAlpha(0.3f);
    /// <summary>Bounces after which a flight is over.</summary>
    public const int FlightBounces = 3;
    /// <summary>Scaled seconds of rolling or rest that end a flight; an arc's top passes far quicker.</summary>
    public const float SettleSeconds = 0.25f;
    private const float BounceSpeed = 0.5f;

    public GameManager gameManager = null!;

    [NonSerialized] private readonly List<GameObject> dots = new();
    [NonSerialized] private bool recording;
    [NonSerialized] private Vector2 lastPoint;
    [NonSerialized] private int bounces;
    [NonSerialized] private float settled;
    [NonSerialized] private bool falling;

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
        bounces = 0;
        settled = 0f;
        falling = false;
        lastPoint = BallPosition();
        ShotMemory.Current.Add(lastPoint);
    }

    private void Record()
    {
        if (gameManager.Bullet == null || FlightOver(gameManager.Bullet.velocity)) return;
        var at = BallPosition();
        if (Vector2.Distance(at, lastPoint) < Spacing) return;
        lastPoint = at;
        ShotMemory.Current.Add(at);
    }

    private bool FlightOver(Vector2 velocity)
    {
        if (bounces >= FlightBounces || settled >= SettleSeconds) return true;
        if (velocity.Y < -BounceSpeed) falling = true;
        else if (falling && velocity.Y > BounceSpeed)
        {
            falling = false;
            bounces++;
        }
        bool rolling = MathF.Abs(velocity.Y) < RestPrompt.RestSpeed && velocity.Length() < RestPrompt.RollSpeed;
        settled = rolling ? settled + Time.deltaTime : 0f;
        return false;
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
