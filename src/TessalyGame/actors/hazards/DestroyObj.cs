using System.Numerics;
using Tessaly.Engine;

namespace TessalyGame;

/// <summary>Two operations for animation events: remove the object, or turn it to a random angle.</summary>
public class DestroyObj : MonoBehaviour
{
    public void Destroy() => Destroy(gameObject);

    public void RandomRotation() => transform.eulerAngles = new Vector3(0f, 0f, Random.Range(0f, 360f));
}
