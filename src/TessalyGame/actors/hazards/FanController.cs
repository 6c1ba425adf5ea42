using Tessaly.Engine;

namespace TessalyGame;

/// <summary>A fan: drives its rotor with a steady torque from the launch on; the rotor's own damping sets how fast it spins.</summary>
public class FanController : Mechanism
{
    public const float DefaultSpeed = 50f;

    public Rigidbody2D obj = null!;
    public bool right;
    public float speed = DefaultSpeed;

    protected override void FixedUpdate()
    {
        if (IsRunning) obj.AddTorque(right ? -speed : speed, ForceMode2D.Force);
    }
}
