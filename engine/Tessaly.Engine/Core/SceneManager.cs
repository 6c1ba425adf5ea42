using System;
using System.Collections.Generic;

namespace Tessaly.Engine;

/// <summary>
/// Scenes are registered by name with a builder. Loading happens at the end of the frame it was asked for:
/// the old scene's objects are destroyed except those kept across loads, then the builder runs. Objects made
/// by the builder wake up together once it has finished, so builders can wire fields before Awake runs.
/// </summary>
public static class SceneManager
{
    private static readonly Dictionary<string, Action> builders = new(StringComparer.Ordinal);
    private static Scene active = NewLoadedScene("");
    private static readonly Scene persistent = NewLoadedScene("DontDestroyOnLoad");
    private static Scene? building;
    private static string? pendingLoad;

    /// <summary>Raised after a scene has been built and woken up.</summary>
    public static event Action<Scene> sceneLoaded = delegate { };

    public static void Register(string sceneName, Action builder) => builders[sceneName] = builder;

    public static bool IsRegistered(string sceneName) => builders.ContainsKey(sceneName);

    public static IReadOnlyCollection<string> RegisteredScenes => builders.Keys;

    public static Scene GetActiveScene() => active;

    /// <summary>Asks for <paramref name="sceneName"/>; it replaces the current scene at the end of this frame.</summary>
    public static void LoadScene(string sceneName)
    {
        if (!builders.ContainsKey(sceneName))
            throw new ArgumentException($"no scene named \"{sceneName}\" is registered");
        pendingLoad = sceneName;
    }

    internal static Scene? SceneForNewObjects => building ?? active;

    internal static void ProcessPendingLoad()
    {
        if (pendingLoad == null) return;
        var next = pendingLoad;
        pendingLoad = null;
        LoadNow(next);
    }

    internal static void LoadNow(string sceneName)
    {
        if (!builders.TryGetValue(sceneName, out var builder))
            throw new ArgumentException($"no scene named \"{sceneName}\" is registered");
        UnloadActive();
        var scene = new Scene(sceneName);
        active = scene;
        building = scene;
        try { builder(); }
        finally { building = null; }
        scene.isLoaded = true;
        foreach (var root in scene.roots.ToArray()) Lifecycle.RefreshTree(root);
        sceneLoaded(scene);
    }

    internal static void KeepAcrossLoads(Object target)
    {
        var root = Object.OwnerOf(target).transform.root.owner;
        if (root.scene == persistent || root.scene == null) return;
        root.scene.RemoveRoot(root);
        persistent.AddRoot(root);
    }

    internal static GameObject? FindFirst(Func<GameObject, bool> match) =>
        FindIn(active, match) ?? FindIn(persistent, match);

    internal static GameObject[] FindAll(Func<GameObject, bool> match)
    {
        var found = new List<GameObject>();
        foreach (var scene in LoadedScenes()) foreach (var root in scene.roots) Collect(root, match, found);
        return found.ToArray();
    }

    internal static T? FindFirstComponent<T>() where T : Component
    {
        foreach (var scene in LoadedScenes())
            foreach (var root in scene.roots)
            {
                var c = root.GetComponentInChildren<T>();
                if (c != null) return c;
            }
        return null;
    }

    internal static T[] FindAllComponents<T>() where T : Component
    {
        var found = new List<T>();
        foreach (var scene in LoadedScenes())
            foreach (var root in scene.roots) root.CollectInChildren(found, false);
        return found.ToArray();
    }

    internal static void Reset()
    {
        foreach (var scene in LoadedScenes()) DestroyAll(scene);
        builders.Clear();
        pendingLoad = null;
        building = null;
        active = NewLoadedScene("");
        sceneLoaded = delegate { };
    }

    private static IEnumerable<Scene> LoadedScenes()
    {
        yield return active;
        yield return persistent;
    }

    private static void UnloadActive()
    {
        DestroyAll(active);
        active.isLoaded = false;
    }

    private static void DestroyAll(Scene scene)
    {
        foreach (var root in scene.roots.ToArray()) Lifecycle.DestroyNow(root);
    }

    private static Scene NewLoadedScene(string sceneName) => new(sceneName) { isLoaded = true };

    private static GameObject? FindIn(Scene scene, Func<GameObject, bool> match)
    {
        foreach (var root in scene.roots)
        {
            var found = FindInTree(root, match);
            if (found != null) return found;
        }
        return null;
    }

    private static GameObject? FindInTree(GameObject go, Func<GameObject, bool> match)
    {
        if (!go.activeSelf || go.isDestroyed) return null;
        if (match(go)) return go;
        foreach (var child in go.transform.children)
        {
            var found = FindInTree(child.owner, match);
            if (found != null) return found;
        }
        return null;
    }

    private static void Collect(GameObject go, Func<GameObject, bool> match, List<GameObject> into)
    {
        if (!go.activeSelf || go.isDestroyed) return;
        if (match(go)) into.Add(go);
        foreach (var child in go.transform.children) Collect(child.owner, match, into);
    }
}
