using System;
using Tessaly.Engine;

namespace TessalyGame;

/// <summary>
/// Once the thrown ball has come to rest while the countdown still runs, nothing more can happen: offer the
/// retry instead of making the player wait the countdown out.
/// </summary>
public sealed class RestPrompt : MonoBehaviour
{
    public const string Caption = "press R to retry";
    /// <summary>Slower than this, in units per second, the ball counts as resting.</summary>
    public const float RestSpeed = 0.05f;
    /// <summary>Scaled seconds the ball must rest before the prompt shows.</summary>
    public const float RestSeconds = 0.5f;

    public GameManager gameManager = null!;
    public GameObject prompt = null!;

    [NonSerialized] private float rested;

    protected override void Update()
    {
        rested = BallRests() ? rested + Time.deltaTime : 0f;
        bool show = rested >= RestSeconds;
        if (prompt.activeSelf != show) prompt.SetActive(show);
    }

    private bool BallRests()
    {
        var gm = gameManager;
        if (!gm.timeStart || gm.win || gm.gameOver || gm.Bullet == null) return false;
        return gm.Bullet.velocity.Length() < RestSpeed;
    }
}
