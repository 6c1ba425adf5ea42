using System.Numerics;
using Tessaly.Engine;

namespace TessalyGame;

/// <summary>The burst shown where a body part dies, removed once its longest particle has faded.</summary>
public static class PartBurst
{
    public static void Show(ParticleSystem? template, Vector3 at)
    {
        if (template == null) return;
        var burst = Object.Instantiate(template, at, Quaternion.Identity);
        burst.Play();
        Object.Destroy(burst.gameObject, burst.main.startLifetimeMultiplier);
    }
}
