using System.Collections.Generic;
using Tessaly.Engine;

namespace TessalyGame;

/// <summary>One armed enemy: its body parts, its weapon's body and firing animation, and what hides when it dies.</summary>
public class EnemyManager : MonoBehaviour
{
    public List<EnemyController> Enemy = new();
    public Rigidbody2D RPG = null!;
    public Animation Shot = null!;
    public List<GameObject> Obj = new();
}
