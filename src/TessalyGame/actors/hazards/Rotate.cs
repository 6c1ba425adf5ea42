using Tessaly.Engine;

namespace TessalyGame;

/// <summary>Spins its object at a steady rate from the launch on, as a transform change rather than a physics force.</summary>
public class Rotate : Mechanism
{
    public const float DegreesPerSecond = 200f;

    public bool right;

    protected override void FixedUpdate()
    {
        if (IsRunning) transform.Rotate(0f, 0f, (right ? -DegreesPerSecond : DegreesPerSecond) * Time.deltaTime);
    }
}
