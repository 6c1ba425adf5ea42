namespace TessalyGame;

/// <summary>The device vibration: a short shake of the main camera.</summary>
public static class Vibration
{
    public static void Vibrate() => CameraShake.ShakeMain();
}
