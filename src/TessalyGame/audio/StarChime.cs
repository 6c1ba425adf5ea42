using Tessaly.Engine;

namespace TessalyGame;

/// <summary>
/// Rings a star's chime when the star effect is switched on, at the player's effects volume; a disabled
/// source stays silent.
/// </summary>
public sealed class StarChime : MonoBehaviour
{
    protected override void OnEnable()
    {
        var source = GetComponent<AudioSource>();
        if (source == null || !source.enabled) return;
        source.volume = SoundManager.Instance?.EffectsVolume ?? 1f;
        source.Play();
    }
}
