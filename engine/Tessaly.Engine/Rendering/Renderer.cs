using System;
using System.Numerics;
using Tessaly.Engine.Rendering;

namespace Tessaly.Engine;

/// <summary>
/// Something the main camera draws. Renderers draw in order of <see cref="sortingOrder"/>, then in the order
/// they were made; <see cref="isVisible"/> follows whether any camera sees the renderer's bounds.
/// </summary>
public abstract class Renderer : Behaviour
{
    public int sortingOrder;

    private Material? materialRef;
    [NonSerialized] private bool ownsMaterial;
    [NonSerialized] internal long creationOrder = EngineRuntime.current.renderers.NextCreationOrder();
    [NonSerialized] internal bool visible;

    /// <summary>Whether a camera sees this renderer: as of the last frame for an object that hears visibility callbacks, else now.</summary>
    public bool isVisible => (gameObject.listeners & Callbacks.Visibility) != 0 ? visible : EngineRuntime.current.renderers.SeesNow(this);

    /// <summary>
    /// Whether some camera sees the renderer's bounds right now; unlike <see cref="isVisible"/>, which the frame
    /// updates after LateUpdate, it may be asked inside a physics step.
    /// </summary>
    public bool IsSeenNow() => TryGetBounds(out var bounds) && Renderers.SeenNow(bounds, transform.WorldDepth());

    /// <summary>The material shared with every renderer that was given it.</summary>
    public Material? sharedMaterial
    {
        get => materialRef;
        set
        {
            materialRef = value;
            ownsMaterial = false;
        }
    }

    /// <summary>This renderer's own material: the shared one is copied on first use, so changes stay here.</summary>
    public Material material
    {
        get
        {
            if (!ownsMaterial || materialRef == null)
            {
                materialRef = materialRef == null ? new Material() : new Material(materialRef);
                ownsMaterial = true;
            }
            return materialRef;
        }
        set
        {
            materialRef = value;
            ownsMaterial = true;
        }
    }

    /// <summary>The world-space box around what this renderer draws; false when it draws nothing.</summary>
    public abstract bool TryGetBounds(out Rect bounds);

    internal abstract void Draw(Painter painter, in WorldView view);

    /// <summary>Per-frame upkeep after LateUpdate (trails record, particles move).</summary>
    internal virtual void LateFrame() { }

    /// <summary>A colour as drawn: tinted by the material's "_Color".</summary>
    internal Color32 Tinted(Color c) => materialRef == null ? c : c * materialRef.color;

    /// <summary>This object's local plane mapped to world x, y; its origin's z is the depth.</summary>
    internal Affine2 LocalToWorld(out float z)
    {
        var map = Affine2.Identity;
        z = 0f;
        for (var t = transform; t != null; t = t.parentTransform)
        {
            map = t.ToParentMap().After(map);
            z = t.ToParentDepth(z);
        }
        return map;
    }

    /// <summary>The axis-aligned box around a local rectangle after <paramref name="map"/>.</summary>
    internal static Rect MapBox(in Affine2 map, Vector2 min, Vector2 max)
    {
        var a = map.Apply(min);
        var b = map.Apply(new Vector2(max.X, min.Y));
        var c = map.Apply(max);
        var d = map.Apply(new Vector2(min.X, max.Y));
        return Rect.MinMaxRect(
            MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, d.X)), MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y)),
            MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, d.X)), MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y)));
    }

    protected internal override void OnEnable() => EngineRuntime.current.renderers.Add(this);

    protected internal override void OnDisable()
    {
        visible = false;
        EngineRuntime.current.renderers.Remove(this);
    }
}
