using Tessaly.Engine;

namespace TessalyGame;

/// <summary>Rings a star's chime when the star effect is switched on; a disabled source stays silent.</summary>
public sealed class StarChime : MonoBehaviour
{
    protected override void OnEnable()
    {
        var source = GetComponent<AudioSource>();
        if (source != null && source.enabled) source.Play();
    }
}
