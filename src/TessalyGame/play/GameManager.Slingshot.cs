using System.Numerics;
using Tessaly.Engine;
using Tessaly.Engine.UI;

namespace TessalyGame;

/// <summary>The slingshot half of the game manager's frame: the band, the lost ball, press, release and drag.</summary>
public partial class GameManager
{
    public const float LaunchThreshold = 0.2f;
    /// <summary>How far the ball follows the pointer from the anchor; the pull itself may go further.</summary>
    public const float DragReach = 0.7f;
    private const float LostBallDelay = 0.5f;

    private void FollowBallWithBand()
    {
        if (Bullet != null)
        {
            line.SetPosition(0, BulletPos.transform.position);
            var ball = Bullet.position;
            line.SetPosition(1, new Vector3(ball.X, ball.Y, 0f));
        }
        else
        {
            Invoke(nameof(GameOver), LostBallDelay);
        }
    }

    private void HandlePointer()
    {
        if (Input.GetMouseButtonDown(0) && !timeStart && !PointerOverUI()) Press();
        if (Input.GetMouseButtonUp(0) && !timeStart && isPressed) Release();
        if (isPressed) Drag();
    }

    private static bool PointerOverUI()
    {
        var events = EventSystem.current;
        return events != null && events.IsPointerOverGameObject();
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

    private void Release()
    {
        isPressed = false;
        var pointer = PointerWorld();
        if (Vector2.Distance(pointer, AnchorPosition()) < LaunchThreshold)
        {
            Bullet.position = BulletPos.position;
            return;
        }
        Launch();
    }

    private void Launch()
    {
        Bullet.isKinematic = false;
        timeStart = true;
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

    private void Drag()
    {
        var pointer = PointerWorld();
        var anchor = AnchorPosition();
        if (Vector2.Distance(pointer, anchor) > maxDistance)
        {
            var a = BulletPos.position;
            Bullet.position = a + Vector2.Normalize(pointer - a) * maxDistance;
        }
        else
        {
            Bullet.MovePosition(pointer);
        }
    }

    private Vector2 AnchorPosition()
    {
        var p = BulletPos.transform.position;
        return new Vector2(p.X, p.Y);
    }

    private static Vector2 PointerWorld()
    {
        var p = Camera.main!.ScreenToWorldPoint(Input.mousePosition);
        return new Vector2(p.X, p.Y);
    }
}
