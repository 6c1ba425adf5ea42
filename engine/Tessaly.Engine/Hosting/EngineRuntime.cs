namespace Tessaly.Engine;

/// <summary>The engine's global state as one unit, so a host or a test can start from nothing.</summary>
public static class EngineRuntime
{
    public static void Reset()
    {
        SceneManager.Reset();
        Lifecycle.Reset();
        DelayedCalls.Reset();
        Coroutines.Reset();
        EngineSystems.Reset();
        PhysicsWorld.Instance.Reset();
        Camera.Reset();
        Input.Reset();
        Screen.Reset();
        Time.Reset();
        PlayerPrefs.Reset();
        Random.InitState(Random.DefaultSeed);
        ScreenCapture.Attach(null);
        Clipboard.Reset();
        Application.ResetRunState();
        ParticleSystem.ResetSeeds();
    }
}
