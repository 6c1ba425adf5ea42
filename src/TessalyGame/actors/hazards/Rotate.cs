using Tessaly.Engine;

namespace TessalyGame;

/// <summary>
/// Spins its object at a steady rate from the launch on, as a transform change rather than a physics force.
/// Before the launch only its <see cref="look"/> idles, in frame time: what the player sees may move while the
/// level stands as it was built.
/// </summary>
public class Rotate : Mechanism
{
    public const float DegreesPerSecond = 200f;

    public bool right;
    public Transform? look;

    private float Turn => (right ? -DegreesPerSecond : DegreesPerSecond) * Time.deltaTime;

    protected override void Update()
    {
        if (!IsRunning && look != null) look.Rotate(0f, 0f, Turn);
    }

    protected override void FixedUpdate()
    {
        if (IsRunning) transform.Rotate(0f, 0f, Turn);
    }
}
