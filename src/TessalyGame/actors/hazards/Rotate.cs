using Tessaly.Engine;

namespace TessalyGame;

/// <summary>Spins its object at a steady rate, as a transform change rather than a physics force.</summary>
public class Rotate : MonoBehaviour
{
    public const float DegreesPerSecond = 200f;

    public bool right;

    protected override void Update() => transform.Rotate(0f, 0f, (right ? -DegreesPerSecond : DegreesPerSecond) * Time.deltaTime);
}
