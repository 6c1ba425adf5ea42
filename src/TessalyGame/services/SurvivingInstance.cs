using Tessaly.Engine;

namespace TessalyGame;

/// <summary>
/// Start-up objects are built by more than one scene; the first one made survives every load and the copies
/// made later remove themselves at once.
/// </summary>
internal static class SurvivingInstance
{
    /// <summary>Makes <paramref name="candidate"/> the instance, or destroys it when there already is one.</summary>
    public static void Claim<T>(RuntimeLocal<T?> instance, T candidate) where T : MonoBehaviour
    {
        if (instance.Value != null)
        {
            Object.DestroyImmediate(candidate.gameObject);
            return;
        }
        instance.Value = candidate;
        Object.DontDestroyOnLoad(candidate.gameObject);
    }
}
