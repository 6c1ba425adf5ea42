using System;
using System.Numerics;
using Tessaly.Engine;
using TessalyGame;

/// <summary>
/// The slingshot's throw: the pull from the pointer back to the anchor, times <see cref="pushForce"/>,
/// is the launch impulse; the dotted preview shows it while dragging. Fires once per level. The press, the
/// release and a cancelled pull come from the slingshot aim, which the game manager reads too.
/// </summary>
public class SawManager : MonoBehaviour
{
    private static readonly RuntimeLocal<SawManager?> instance = new();

    public static SawManager? Instance
    {
        get => instance.Value;
        private set => instance.Value = value;
    }

    public Ball ball = null!;
    public Trajectory trajectory = null!;
    public SlingshotAim aim = null!;
    private float pushForce = 4f;

    /// <summary>Impulse per world unit of pull; the hint's ghost path uses it too.</summary>
    public float PushForce => pushForce;
    [NonSerialized] private bool isDragging;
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
        ball.DesactivateRb();
    }

    protected override void Update()
    {
        // A scene that builds its game manager on its own (the editor's) gets the aim the manager adds.
        aim ??= FindObjectOfType<SlingshotAim>()!;
        if (aim == null) return;
        var pull = aim.Read();
        if (pull.pressed)
        {
            isDragging = true;
            OnDragStart();
        }
        if (pull.cancelled && isDragging)
        {
            isDragging = false;
            trajectory.Hide();
        }
        if (pull.released && isDragging)
        {
            isDragging = false;
            if (pull.launches) OnDragEnd();
            else trajectory.Hide();
        }
        if (isDragging) OnDrag(pull);
    }

    private void OnDragStart()
    {
        ball.DesactivateRb();
        trajectory.Show();
    }

    private void OnDrag(SlingshotAim.Reading pull)
    {
        endPoint = pull.pointer;
        distance = Vector2.Distance(pull.anchor, endPoint);
        direction = distance > 0f ? (pull.anchor - endPoint) / distance : Vector2.Zero;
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
