using System;
using System.Numerics;

namespace Tessaly.Engine.UI;

/// <summary>
/// The root of a screen-space UI. Its children are laid out in a rectangle of the reference resolution
/// (720 × 1280), scaled to fit the screen with the aspect kept; the longer side gets the extra room. Canvases
/// draw over the world in order of <see cref="sortingOrder"/>.
/// </summary>
public sealed class Canvas : Behaviour
{
    public int sortingOrder;
    public Vector2 referenceResolution = new(Screen.DesignWidth, Screen.DesignHeight);
    /// <summary>Enlarges every text under this root canvas (a reader's setting); 1 leaves them as designed.</summary>
    public float textScale = 1f;

    [NonSerialized] internal long creationOrder = EngineRuntime.current.canvases.NextCreationOrder();

    /// <summary>Screen pixels per canvas unit.</summary>
    public float scaleFactor { get; private set; } = 1f;

    public RectTransform rectTransform => UIObject.RectOf(gameObject);

    /// <summary>True unless this canvas sits inside another, which then lays it out like any element.</summary>
    public bool isRootCanvas
    {
        get
        {
            for (var t = transform.parent; t != null; t = t.parent)
                if (t.gameObject.GetComponent<Canvas>() != null) return false;
            return true;
        }
    }

    /// <summary>Sizes and places a root canvas for the current screen.</summary>
    internal void FitToScreen()
    {
        if (!isRootCanvas) return;
        float scale = MathF.Min(Screen.width / referenceResolution.X, Screen.height / referenceResolution.Y);
        scaleFactor = scale;
        var rt = rectTransform;
        rt.anchorMin = rt.anchorMax = Vector2.Zero;
        rt.pivot = new Vector2(0.5f);
        rt.sizeDelta = new Vector2(Screen.width / scale, Screen.height / scale);
        transform.localScale = new Vector3(scale, scale, 1f);
        transform.position = new Vector3(Screen.width * 0.5f, Screen.height * 0.5f, 0f);
    }

    protected internal override void Awake() => FitToScreen();

    protected internal override void OnEnable() => EngineRuntime.current.canvases.Add(this);

    protected internal override void OnDisable() => EngineRuntime.current.canvases.Remove(this);
}
