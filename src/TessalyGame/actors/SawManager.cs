using System;
using System.Numerics;
using Tessaly.Engine;
using Tessaly.Engine.UI;
using TessalyGame;

/// <summary>
/// The slingshot's throw: the pull from the pointer back to the anchor, times <see cref="pushForce"/>,
/// is the launch impulse; the dotted preview shows it while dragging. Fires once per level.
/// </summary>
public class SawManager : MonoBehaviour
{
    private static readonly RuntimeLocal<SawManager?> instance = new();

    public static SawManager? Instance
    {
        get => instance.Value;
        private set => instance.Value = value;
    }

    [NonSerialized] private Camera cam = null!;
    public Ball ball = null!;
    public Trajectory trajectory = null!;
    private float pushForce = 4f;
    [NonSerialized] private bool isDragging;
    [NonSerialized] private Vector2 startPoint;
    [NonSerialized] private Vector2 endPoint;
    [NonSerialized] private Vector2 direction;
    [NonSerialized] private Vector2 force;
    [NonSerialized] private float distance;

    protected override void Awake()
    {
        if (Instance == null) Instance = this;
    }

    protected override void Start()
    {
        cam = Camera.main!;
        ball.DesactivateRb();
    }

    protected override void Update()
    {
        if (Input.GetMouseButtonDown(0) && !PointerOverUI())
        {
            isDragging = true;
            OnDragStart();
        }
        if (Input.GetMouseButtonUp(0))
        {
            if (!isDragging) return;
            isDragging = false;
            if (Vector2.Distance(PointerWorld(), startPoint) < GameManager.LaunchThreshold) trajectory.Hide();
            else OnDragEnd();
        }
        if (isDragging) OnDrag();
    }

    private static bool PointerOverUI()
    {
        var events = EventSystem.current;
        return events != null && events.IsPointerOverGameObject();
    }

    private Vector2 PointerWorld()
    {
        var p = cam.ScreenToWorldPoint(Input.mousePosition);
        return new Vector2(p.X, p.Y);
    }

    private void OnDragStart()
    {
        ball.DesactivateRb();
        var anchor = GameObject.Find("point")!.transform.position;
        startPoint = new Vector2(anchor.X, anchor.Y);
        trajectory.Show();
    }

    private void OnDrag()
    {
        endPoint = PointerWorld();
        distance = Vector2.Distance(startPoint, endPoint);
        direction = distance > 0f ? (startPoint - endPoint) / distance : Vector2.Zero;
        force = direction * distance * pushForce;
        trajectory.UpdateDots(ball.pos, force);
    }

    private void OnDragEnd()
    {
        ball.ActivateRb();
        ball.Push(force);
        trajectory.Hide();
        enabled = false;
    }
}
