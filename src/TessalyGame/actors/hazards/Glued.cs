using Tessaly.Engine;

namespace TessalyGame;

/// <summary>Marks a body that slime has glued: whatever lets other bodies go, this one stays frozen for the rest of the level.</summary>
public sealed class Glued : MonoBehaviour
{
    public static bool Holds(Rigidbody2D body) => body.GetComponent<Glued>() != null;
}
