using Tessaly.Engine;

namespace TessalyGame;

/// <summary>The device vibration: a short shake of the main camera.</summary>
public static class Vibration
{
    public static void Vibrate()
    {
        var camera = Camera.main;
        if (camera == null) return;
        var shake = camera.GetComponent<CameraShake>() ?? camera.gameObject.AddComponent<CameraShake>();
        shake.Shake();
    }
}
