using System;
using System.Collections.Generic;

namespace Tessaly.Engine;

/// <summary>
/// The live renderers. After LateUpdate it lets them do their upkeep and then compares each one's bounds with
/// every camera's view, telling the object when a renderer comes into view or leaves the view of all cameras.
/// A renderer switched off simply stops being visible, without a callback.
/// </summary>
internal sealed class Renderers : IEngineSystem
{
    private readonly List<Renderer> live = new();
    private static readonly Comparison<Renderer> drawOrder = static (a, b) =>
        a.sortingOrder != b.sortingOrder ? a.sortingOrder.CompareTo(b.sortingOrder) : a.creationOrder.CompareTo(b.creationOrder);
    private long creationCounter;

    public long NextCreationOrder() => ++creationCounter;

    public void Add(Renderer renderer)
    {
        EngineRuntime.current.systems.Register(this);
        live.Add(renderer);
    }

    public void Remove(Renderer renderer) => live.Remove(renderer);

    /// <summary>The live renderers in drawing order.</summary>
    public List<Renderer> Sorted()
    {
        live.Sort(drawOrder);
        return live;
    }

    public void LateFrame()
    {
        for (int i = 0; i < live.Count; i++) live[i].LateFrame();
        for (int i = 0; i < live.Count; i++) UpdateVisibility(live[i]);
    }

    private static void UpdateVisibility(Renderer renderer)
    {
        bool seen = renderer.TryGetBounds(out var bounds) && SeenByAnyCamera(bounds, renderer.transform.position.Z);
        if (seen == renderer.visible) return;
        renderer.visible = seen;
        if (seen) renderer.gameObject.SendBecameVisible();
        else renderer.gameObject.SendBecameInvisible();
    }

    internal static bool SeenByAnyCamera(Rect bounds, float z)
    {
        var cameras = Camera.allCameras;
        for (int i = 0; i < cameras.Count; i++)
        {
            var cam = cameras[i];
            if (cam.ViewRect(z - cam.transform.position.Z).Overlaps(bounds)) return true;
        }
        return false;
    }
}
