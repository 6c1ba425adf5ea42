using System;
using System.Collections.Generic;

namespace Tessaly.Engine;

/// <summary>
/// The live renderers. After LateUpdate it lets them do their upkeep and then compares the bounds of each one
/// whose object listens with every camera's view, telling the object when a renderer comes into view or leaves
/// the view of all cameras.
/// A renderer switched off simply stops being visible, without a callback.
/// </summary>
internal sealed class Renderers : IEngineSystem
{
    private readonly List<Renderer> live = new();
    private readonly List<CameraView> views = new();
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

    /// <summary>
    /// Only renderers whose object hears OnBecameVisible or OnBecameInvisible are checked every frame: a level's
    /// thousands of crates and walls hear neither, and their <see cref="Renderer.isVisible"/> is worked out when read.
    /// </summary>
    public void LateFrame()
    {
        for (int i = 0; i < live.Count; i++) live[i].LateFrame();
        TakeViews();
        for (int i = 0; i < live.Count; i++)
            if ((live[i].gameObject.listeners & Callbacks.Visibility) != 0) UpdateVisibility(live[i]);
    }

    public bool SeesNow(Renderer renderer)
    {
        if (!renderer.isActiveAndEnabled) return false;
        TakeViews();
        return Seen(renderer);
    }

    private void TakeViews()
    {
        views.Clear();
        foreach (var cam in Camera.allCameras) views.Add(new CameraView(cam));
    }

    private bool Seen(Renderer renderer) => renderer.TryGetBounds(out var bounds) && SeenByAnyCamera(bounds, renderer.transform.WorldDepth());

    private void UpdateVisibility(Renderer renderer)
    {
        bool seen = Seen(renderer);
        if (seen == renderer.visible) return;
        renderer.visible = seen;
        if (seen) renderer.gameObject.SendBecameVisible();
        else renderer.gameObject.SendBecameInvisible();
    }

    /// <summary>Asked now, of every camera as it stands, rather than of the views the frame took.</summary>
    internal static bool SeenNow(Rect bounds, float z)
    {
        foreach (var cam in Camera.allCameras)
            if (new CameraView(cam).At(z).Overlaps(bounds)) return true;
        return false;
    }

    private bool SeenByAnyCamera(Rect bounds, float z)
    {
        for (int i = 0; i < views.Count; i++)
            if (views[i].At(z).Overlaps(bounds)) return true;
        return false;
    }

    /// <summary>
    /// A camera's view taken once a frame: an orthographic view is the same at every depth, so a level's
    /// thousands of renderers do not each ask the camera again.
    /// </summary>
    private readonly struct CameraView
    {
        private readonly Camera camera;
        private readonly float depth;
        private readonly Rect flat;

        public CameraView(Camera camera)
        {
            this.camera = camera;
            depth = camera.transform.position.Z;
            flat = camera.orthographic ? camera.ViewRect() : default;
        }

        public Rect At(float z) => camera.orthographic ? flat : camera.ViewRect(z - depth);
    }
}
