/*
 * Keeps the enabled canvases and turns their trees into a flat list of graphics in drawing order.
 * LateFrame fits and lays out the root canvases. Draw and Raycast each rebuild the list through
 * Collect, which calls Visit on every root; Visit passes a Scope of inherited alpha, clip, press
 * scaling and raycast blocking down the tree. Draw reads the list forwards and Raycast backwards,
 * both from the shared entries array, so neither may run inside the other.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using Tessaly.Engine.Rendering;

namespace Tessaly.Engine.UI;

/// <summary>
/// The live canvases. Before drawing it fits them to the screen and runs the layouts; for drawing and for the
/// pointer it walks each canvas's tree in order, so what is drawn last is what the pointer hits first.
/// </summary>
internal sealed class Canvases : IEngineSystem
{
    private readonly List<Canvas> live = new();
    /// <summary>
    /// List.Sort is not stable; the creation number breaks ties, so canvases of equal sorting order
    /// keep their order from frame to frame.
    /// </summary>
    private static readonly Comparison<Canvas> order = static (a, b) =>
        a.sortingOrder != b.sortingOrder ? a.sortingOrder.CompareTo(b.sortingOrder) : a.creationOrder.CompareTo(b.creationOrder);
    /// <summary>
    /// Reused by every Collect; only the first entryCount items are current, and what lies behind
    /// them is left from earlier walks.
    /// </summary>
    private Entry[] entries = new Entry[256];
    private int entryCount;
    private long creationCounter;

    public long NextCreationOrder() => ++creationCounter;

    public void Add(Canvas canvas)
    {
        EngineRuntime.current.systems.Register(this);
        live.Add(canvas);
    }

    public void Remove(Canvas canvas) => live.Remove(canvas);

    public void LateFrame()
    {
        for (int i = 0; i < live.Count; i++)
        {
            // A nested canvas is reached through its root's tree, so handling it here would lay it
            // out twice.
            if (!live[i].isRootCanvas) continue;
            live[i].FitToScreen();
            Layout(live[i].transform);
        }
    }

    /// <summary>Keeps rectangles in step and runs size fitters and grid layouts, parents before children.</summary>
    public static void Layout(Transform t)
    {
        var go = t.gameObject;
        if (!go.activeSelf) return;
        var components = go.components;
        for (int i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                // Children are visited after this loop, so they see the size their parent has just
                // been given.
                case RectTransform rt: rt.Sync(); break;
                case ContentSizeFitter fitter when fitter.IsLive: fitter.SetLayout(); break;
                case GridLayoutGroup grid when grid.IsLive: grid.SetLayout(); break;
            }
        }
        var children = t.Children;
        for (int i = 0; i < children.Count; i++) Layout(children[i]);
    }

    public void Draw(Painter painter)
    {
        Collect();
        bool clipping = false;
        var clip = default(Rect);
        for (int i = 0; i < entryCount; i++)
        {
            ref var e = ref entries[i];
            // The painter's clip is changed only where it differs from the previous entry's, so
            // neighbours under the same mask share one SetClip.
            if (e.clipped != clipping || (e.clipped && e.clip != clip))
            {
                if (e.clipped) painter.list.SetClip(e.clip);
                else painter.list.ClearClip();
                clipping = e.clipped;
                clip = e.clip;
            }
            e.graphic.Draw(painter, e.toScreen, e.local, e.alpha);
        }
        // Keeps the last mask from clipping what is drawn after the canvases.
        if (clipping) painter.list.ClearClip();
    }

    /// <summary>The object of the top-most graphic that catches the pointer at <paramref name="screen"/>.</summary>
    public GameObject? Raycast(Vector2 screen)
    {
        Collect();
        for (int i = entryCount - 1; i >= 0; i--)
        {
            ref var e = ref entries[i];
            // A graphic that does not catch the pointer is passed over, and the search goes on
            // with what lies beneath it.
            if (!e.graphic.raycastTarget || !e.blocksRaycasts || !e.hitBox.Contains(screen)) continue;
            if (e.clipped && !e.clip.Contains(screen)) continue;
            return e.graphic.gameObject;
        }
        return null;
    }

    /// <summary>False when a canvas group above <paramref name="t"/> switches interaction off.</summary>
    public static bool GroupsAllowInteraction(Transform t)
    {
        // The walk starts at the object itself, so a group beside the button counts too. One live
        // group that forbids interaction is enough; a group further down cannot allow it again.
        for (var p = t; p != null; p = p.parent)
        {
            var group = p.gameObject.GetComponent<CanvasGroup>();
            if (group != null && group.IsLive && !group.interactable) return false;
        }
        return true;
    }

    private void Collect()
    {
        entryCount = 0;
        live.Sort(order);
        for (int i = 0; i < live.Count; i++)
        {
            if (!live[i].isRootCanvas) continue;
            live[i].FitToScreen();
            Visit(live[i].transform, new Scope { alpha = 1f, look = Affine2.Identity, blocksRaycasts = true });
        }
    }

    /// <summary>
    /// Scope is a struct passed by value: what this object changes reaches its own graphics and its
    /// descendants, but not its siblings. An object without a RectTransform adds no graphics and no
    /// modifiers, yet its children are still visited.
    /// </summary>
    private void Visit(Transform t, Scope scope)
    {
        var go = t.gameObject;
        if (!go.activeSelf) return;
        var rt = go.GetComponent<RectTransform>();
        Affine2 toWorld = default;
        Rect local = default;
        if (rt != null)
        {
            rt.Sync();
            toWorld = LocalToWorld(t);
            local = rt.rect;
            // Runs before the graphics are added, so a group, mask or pressed button also affects
            // graphics on its own object, whatever the component order.
            ApplyModifiers(go, toWorld, local, ref scope);
        }
        var components = go.components;
        for (int i = 0; i < components.Count; i++)
            if (rt != null && components[i] is Graphic g && g.IsLive) AddEntry(g, toWorld, local, scope);
        var children = t.Children;
        for (int i = 0; i < children.Count; i++) Visit(children[i], scope);
    }

    private void ApplyModifiers(GameObject go, in Affine2 toWorld, Rect local, ref Scope scope)
    {
        var components = go.components;
        for (int i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case CanvasGroup group when group.IsLive:
                    // Groups multiply: 0.5 inside 0.5 draws at 0.25.
                    scope.alpha *= group.alpha;
                    scope.blocksRaycasts &= group.blocksRaycasts;
                    break;
                case RectMask2D mask when mask.IsLive:
                    var box = Box(toWorld, local);
                    // A nested mask can only narrow the clip: x from 0 to 100 with x from 50 to
                    // 150 leaves 50 to 100.
                    scope.clip = scope.clipped ? Rect.Intersect(scope.clip, box) : box;
                    scope.clipped = true;
                    break;
                case Button button when button.IsLive && button.isPressed:
                    // The centre is taken where outer pressed buttons have already moved it,
                    // because the new scaling is applied after theirs.
                    var center = scope.look.Apply(toWorld.Apply(local.center));
                    scope.look = Affine2.ScaleAbout(center, button.pressedScale).After(scope.look);
                    break;
            }
        }
    }

    private void AddEntry(Graphic graphic, in Affine2 toWorld, Rect local, in Scope scope)
    {
        if (entryCount == entries.Length) Array.Resize(ref entries, entries.Length * 2);
        entries[entryCount++] = new Entry
        {
            graphic = graphic,
            toScreen = scope.look.After(toWorld),
            local = local,
            hitBox = Box(toWorld, local),
            clipped = scope.clipped,
            clip = scope.clip,
            alpha = scope.alpha,
            blocksRaycasts = scope.blocksRaycasts,
        };
    }

    private static Affine2 LocalToWorld(Transform t)
    {
        // Mapping the origin and both unit points gives the 2D map without its depth. An unrotated
        // transform at (10, 20) with scale 2 yields the axes (2, 0) and (0, 2) and the offset (10,
        // 20).
        var o = t.TransformPoint(Vector3.Zero);
        var ex = t.TransformPoint(Vector3.UnitX) - o;
        var ey = t.TransformPoint(Vector3.UnitY) - o;
        return new Affine2(new Vector2(ex.X, ex.Y), new Vector2(ey.X, ey.Y), new Vector2(o.X, o.Y));
    }

    private static Rect Box(in Affine2 map, Rect r) => Renderer.MapBox(map, r.min, r.max);

    private struct Scope
    {
        public float alpha;
        public bool clipped;
        public Rect clip;
        public Affine2 look;
        public bool blocksRaycasts;
    }

    private struct Entry
    {
        public Graphic graphic;
        public Affine2 toScreen;
        public Rect local;
        public Rect hitBox;
        public bool clipped;
        public Rect clip;
        public float alpha;
        public bool blocksRaycasts;
    }
}
