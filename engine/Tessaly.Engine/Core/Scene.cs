/*
 * Holds a scene's roots; AddRoot and RemoveRoot change the list and the object's scene field
 * together, so the two agree.
 */
using System.Collections.Generic;

namespace Tessaly.Engine;

/// <summary>A named set of root objects.</summary>
public sealed class Scene
{
    internal readonly List<GameObject> roots = new();

    public string name { get; }
    public bool isLoaded { get; internal set; }

    internal Scene(string name) => this.name = name;

    public int rootCount => roots.Count;

    /// <summary>
    /// Returns a copy, so callers can destroy roots while looping.
    /// </summary>
    public GameObject[] GetRootGameObjects() => roots.ToArray();

    internal void AddRoot(GameObject go)
    {
        go.scene = this;
        roots.Add(go);
    }

    internal void RemoveRoot(GameObject go)
    {
        roots.Remove(go);
        go.scene = null;
    }
}
