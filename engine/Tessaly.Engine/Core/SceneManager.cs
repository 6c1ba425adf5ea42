using System;
using System.Collections.Generic;

namespace Tessaly.Engine;

/// <summary>
/// Scenes of the current runtime, registered by name with a builder. A load asked for replaces the active
/// scene at the end of the frame; objects kept across loads survive it.
/// </summary>
public static class SceneManager
{
    private static SceneSet Scenes => EngineRuntime.current.scenes;

    /// <summary>Raised after a scene has been built and woken up.</summary>
    public static event Action<Scene> sceneLoaded
    {
        add => Scenes.sceneLoaded += value;
        remove => Scenes.sceneLoaded -= value;
    }

    public static void Register(string sceneName, Action builder) => Scenes.Register(sceneName, builder);

    public static bool IsRegistered(string sceneName) => Scenes.IsRegistered(sceneName);

    public static IReadOnlyCollection<string> RegisteredScenes => Scenes.RegisteredScenes;

    public static Scene GetActiveScene() => Scenes.GetActiveScene();

    /// <summary>Asks for <paramref name="sceneName"/>; it replaces the current scene at the end of this frame.</summary>
    public static void LoadScene(string sceneName) => Scenes.LoadScene(sceneName);

    /// <summary>Replaces the current scene at once, as a host does for its first scene.</summary>
    internal static void LoadNow(string sceneName) => Scenes.LoadNow(sceneName);
}
