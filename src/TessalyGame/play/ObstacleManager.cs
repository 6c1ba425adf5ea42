using Tessaly.Engine;

namespace TessalyGame;

/// <summary>The template catalogue: level records name these templates by their names.</summary>
public class ObstacleManager : MonoBehaviour
{
    public GameObject[] obstacles = System.Array.Empty<GameObject>();

    /// <summary>The first template in catalogue order with exactly this name, or null.</summary>
    public GameObject? Find(string id)
    {
        foreach (var template in obstacles)
            if (template != null && string.Equals(template.name, id, System.StringComparison.Ordinal)) return template;
        return null;
    }
}
