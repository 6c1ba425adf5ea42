/*
 * Holds an active scene, which each load replaces, and a persistent one that loads leave alone.
 * LoadScene just records a name; ProcessPendingLoad later hands it to LoadNow, which destroys the
 * active scene's objects, runs the builder, marks the scene loaded and wakes its roots through
 * Lifecycle. KeepAcrossLoads moves a root into the persistent scene, and searches go through the
 * active scene before the persistent one.
 */
using System;
using System.Collections.Generic;

namespace Tessaly.Engine;

/// <summary>
/// One runtime's scenes. They are registered by name with a builder. Loading happens at the end of the frame it
/// was asked for: the old scene's objects are destroyed except those kept across loads, then the builder runs.
/// Objects made by the builder wake up together once it has finished, so builders can wire fields before
/// Awake runs.
/// </summary>
internal sealed class SceneSet
{
    private readonly Lifecycle lifecycle;

    private readonly Dictionary<string, Action> builders = new(StringComparer.Ordinal);
    private Scene active = NewLoadedScene("");
    private readonly Scene persistent = NewLoadedScene("DontDestroyOnLoad");
    private Scene? building;
    private string? pendingLoad;

    /// <summary>
    /// Starts with an empty handler, so raising it needs no null check.
    /// </summary>
    public event Action<Scene> sceneLoaded = delegate { };

    public SceneSet(Lifecycle lifecycle) => this.lifecycle = lifecycle;

    /// <summary>
    /// Registering a name again replaces its builder.
    /// </summary>
    public void Register(string sceneName, Action builder) => builders[sceneName] = builder;

    public bool IsRegistered(string sceneName) => builders.ContainsKey(sceneName);

    public IReadOnlyCollection<string> RegisteredScenes => builders.Keys;

    public Scene GetActiveScene() => active;

    /// <summary>Asks for <paramref name="sceneName"/>; it replaces the current scene at the end of this frame.</summary>
    public void LoadScene(string sceneName)
    {
        if (!builders.ContainsKey(sceneName))
            throw new ArgumentException($"no scene named \"{sceneName}\" is registered");
        // The last request wins: LoadScene for A and then for B in one frame builds B alone.
        pendingLoad = sceneName;
    }

    internal Scene? SceneForNewObjects => building ?? active;

    internal void ProcessPendingLoad()
    {
        if (pendingLoad == null) return;
        var next = pendingLoad;
        // Cleared before loading, so a LoadScene made by a callback during the load is kept for
        // the next call.
        pendingLoad = null;
        LoadNow(next);
    }

    internal void LoadNow(string sceneName)
    {
        // Looked up before unloading, so an unknown name leaves the active scene as it was.
        if (!builders.TryGetValue(sceneName, out var builder))
            throw new ArgumentException($"no scene named \"{sceneName}\" is registered");
        UnloadActive();
        var scene = new Scene(sceneName);
        active = scene;
        building = scene;
        try { builder(); }
        finally { building = null; }
        // Set before the refresh, because a component goes live only in a loaded scene.
        scene.isLoaded = true;
        // Loops over a copy, as an Awake may add or remove roots.
        foreach (var root in scene.roots.ToArray()) lifecycle.RefreshTree(root);
        sceneLoaded(scene);
    }

    internal void KeepAcrossLoads(Object target)
    {
        // The whole tree moves, however deep in it the target sits.
        var root = Object.OwnerOf(target).transform.root.owner;
        if (root.scene == persistent || root.scene == null) return;
        // RemoveRoot clears root.scene and AddRoot sets it, so these two calls cannot be swapped.
        root.scene.RemoveRoot(root);
        persistent.AddRoot(root);
    }

    internal GameObject? FindFirst(Func<GameObject, bool> match) =>
        FindIn(active, match) ?? FindIn(persistent, match);

    internal GameObject[] FindAll(Func<GameObject, bool> match)
    {
        var found = new List<GameObject>();
        foreach (var scene in LoadedScenes()) foreach (var root in scene.roots) Collect(root, match, found);
        return found.ToArray();
    }

    internal T? FindFirstComponent<T>() where T : Component
    {
        foreach (var scene in LoadedScenes())
            foreach (var root in scene.roots)
            {
                var c = root.GetComponentInChildren<T>();
                if (c != null) return c;
            }
        return null;
    }

    internal T[] FindAllComponents<T>() where T : Component
    {
        var found = new List<T>();
        foreach (var scene in LoadedScenes())
            foreach (var root in scene.roots) root.CollectInChildren(found, false);
        return found.ToArray();
    }

    /// <summary>Destroys every object of every scene, with its callbacks.</summary>
    internal void DestroyEverything()
    {
        // Drops a waiting load, so that it does not build a scene after the teardown.
        pendingLoad = null;
        foreach (var scene in LoadedScenes()) DestroyAll(scene);
    }

    private IEnumerable<Scene> LoadedScenes()
    {
        yield return active;
        yield return persistent;
    }

    private void UnloadActive()
    {
        DestroyAll(active);
        active.isLoaded = false;
    }

    private void DestroyAll(Scene scene)
    {
        // Loops over a copy, since destroying a root takes it out of roots. A root already
        // destroyed by another's callback is ignored by DestroyNow.
        foreach (var root in scene.roots.ToArray()) lifecycle.DestroyNow(root);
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

    /// <summary>
    /// Searches depth first, a parent before its children. Testing activeSelf is enough, because
    /// the walk starts at a root and turns back at the first inactive ancestor.
    /// </summary>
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
