using System.Numerics;

namespace TessalyGame;

/// <summary>
/// The hand of a replay: after a moment to look at the level it picks the ball up, pulls it to the held point
/// over a visible stretch of time, holds it there for a frame, and lets go. The launch depends only on that
/// point, which is given bit for bit, so the pace is free.
/// </summary>
public sealed class ReplayDrag
{
    public const float LookTime = 0.6f;
    public const float PullTime = 0.7f;
    // A long frame (the window's first, while it loads) must not skip the pull the viewer came to see.
    private const float LongestStep = 1f / 30f;

    private readonly Vector2 heldAt;
    private float clock;
    private Stage stage;

    private enum Stage { Looking, Pulling, Held, Done }

    public ReplayDrag(Vector2 heldAt) => this.heldAt = heldAt;

    public SlingshotAim.Reading Next(Vector2 anchor, float deltaTime)
    {
        clock += System.MathF.Min(deltaTime, LongestStep);
        switch (stage)
        {
            case Stage.Looking when clock >= LookTime:
                stage = Stage.Pulling;
                clock = 0f;
                return new SlingshotAim.Reading(true, false, false, false, anchor);
            case Stage.Pulling when clock < PullTime:
                return new SlingshotAim.Reading(false, false, false, false, Vector2.Lerp(anchor, heldAt, clock / PullTime));
            case Stage.Pulling:
                stage = Stage.Held;
                return new SlingshotAim.Reading(false, false, false, false, heldAt);
            case Stage.Held:
                stage = Stage.Done;
                return new SlingshotAim.Reading(false, true, false, true, ReleasePoint(anchor));
            default:
                return default;
        }
    }

    // The launch already happened at the held point; the let-go only has to be far enough to count as one.
    private Vector2 ReleasePoint(Vector2 anchor)
    {
        var pull = heldAt - anchor;
        if (pull.Length() >= SlingshotAim.LaunchThreshold) return heldAt;
        var direction = pull == Vector2.Zero ? -Vector2.UnitX : Vector2.Normalize(pull);
        return anchor + direction * SlingshotAim.LaunchThreshold * 2f;
    }
}
