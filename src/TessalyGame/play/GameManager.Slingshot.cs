using System.Numerics;
using Tessaly.Engine;

namespace TessalyGame;

/// <summary>The slingshot half of the game manager's frame: the band, the lost ball, press, release and drag.</summary>
public partial class GameManager
{
    /// <summary>How far the ball follows the pointer from the anchor; the pull itself may go further.</summary>
    public const float DragReach = 0.7f;
    private const float LostBallDelay = 0.5f;

    private void FollowBallWithBand()
    {
        if (Bullet == null) return;
        line.SetPosition(0, BulletPos.transform.position);
        var ball = Bullet.position;
        line.SetPosition(1, new Vector3(ball.X, ball.Y, 0f));
    }

    /// <summary>Each physics step without the ball asks for the loss half a second of physics time later.</summary>
    private void CheckBall()
    {
        if (Bullet == null) Invoke(nameof(GameOver), LostBallDelay);
    }

    private void HandlePointer()
    {
        var pull = aim.Read();
        if (pull.pressed && !timeStart) Press();
        if (pull.cancelled && isPressed) CancelPull();
        if (pull.released && !timeStart && isPressed) Release(pull.launches);
        if (isPressed) Drag(pull.pointer, pull.anchor);
    }

    private void Press()
    {
        if (Level == 1) hint1lvl?.SetActive(false);
        // A bought hint shows until the player takes over.
        if (hintTemp != null) Destroy(hintTemp);
        hintTemp = null;
        isPressed = true;
        Bullet.isKinematic = true;
    }

    /// <summary>A release that does not launch (a click, or too near the anchor) puts the ball back and waits for a new press.</summary>
    private void Release(bool launches)
    {
        isPressed = false;
        if (!launches)
        {
            Bullet.position = BulletPos.position;
            return;
        }
        Launch();
    }

    private void CancelPull()
    {
        isPressed = false;
        Bullet.position = BulletPos.position;
    }

    /// <summary>The world starts moving, as it was built, with the ball where the player held it.</summary>
    private void Launch()
    {
        Bullet.isKinematic = false;
        timeStart = true;
        hasLaunched = true;
        Physics2D.autoSimulation = true;
        line.enabled = false;
        BulletPos.gameObject.SetActive(false);
        foreach (var animated in Animations) animated.GetComponent<Animation>()?.Play();
        foreach (var part in ballsController)
        {
            var body = part.GetComponent<Rigidbody2D>()!;
            if (body.isKinematic) body.isKinematic = false;
        }
        foreach (var body in listObstacleNonKinematic) body.isKinematic = false;
    }

    /// <summary>The ball is put straight where it is held: the world does not step before the launch.</summary>
    private void Drag(Vector2 pointer, Vector2 anchor)
    {
        heldAt = pointer;
        if (Vector2.Distance(pointer, anchor) > maxDistance)
        {
            var a = BulletPos.position;
            Bullet.position = a + Vector2.Normalize(pointer - a) * maxDistance;
        }
        else
        {
            Bullet.position = pointer;
        }
    }
}
