using System;
using Tessaly.Engine;

namespace TessalyGame;

/// <summary>
/// Once the thrown ball has settled while the countdown still runs, offer the retry instead of making the
/// player wait the countdown out. Settled is what a player sees as over: still, or rolling along a floor
/// (its height steady) at walking pace, which a ball without rolling friction can keep up for many seconds.
/// </summary>
public sealed class RestPrompt : MonoBehaviour
{
    public const string Caption = "Press R to retry";
    /// <summary>Slower than this, in units per second, the ball counts as resting wherever it is.</summary>
    public const float RestSpeed = 0.3f;
    /// <summary>Slower than this, and at one height, the ball only rolls along its floor.</summary>
    public const float RollSpeed = 2.5f;
    /// <summary>Units the height of a rolling ball may wander and still be on one floor.</summary>
    public const float FloorTolerance = 0.05f;
    /// <summary>Scaled seconds the ball must stay settled before the prompt shows.</summary>
    public const float RestSeconds = 0.5f;

    public GameManager gameManager = null!;
    public GameObject prompt = null!;

    [NonSerialized] private float rested;
    [NonSerialized] private float floorHeight;

    protected override void Update()
    {
        rested = Settled() ? rested + Time.deltaTime : 0f;
        bool show = rested >= RestSeconds;
        if (prompt.activeSelf != show) prompt.SetActive(show);
    }

    private bool Settled()
    {
        var gm = gameManager;
        // Paused, or stopped under the time's-up card, the ball is not resting: the level is.
        if (!gm.timeStart || gm.win || gm.gameOver || gm.IsPaused || gm.Bullet == null) return false;
        var ball = gm.Bullet;
        float speed = ball.velocity.Length();
        if (speed < RestSpeed) return true;
        if (speed >= RollSpeed || MathF.Abs(ball.velocity.Y) >= RestSpeed) return false;
        // Rolling: the height of its first rolling frame must hold for the whole wait.
        if (rested == 0f) floorHeight = ball.position.Y;
        return MathF.Abs(ball.position.Y - floorHeight) < FloorTolerance;
    }
}
