using System;
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using Tessaly.Engine;

namespace TessalyGame;

/// <summary>
/// What the editor draws over the level: the game's frame with the strip its top bar covers, the snapping
/// grid, the outline of the selection, the box being drawn to select, a proof's heat map, and the backdrop of
/// the palette.
/// </summary>
public class EditorGuides : MonoBehaviour
{
    public const int GuideOrder = 900;
    public const int PaletteOrder = 990;
    // The strip the level's top bar covers, as the solver's frame of legal drags sees it.
    private static float HudBarHeight => GameScene.ViewHeight * 0.5f - PlayableFrame.BarBottom;
    private static readonly Color FrameColor = Color.white.WithAlpha(0.55f);
    private static readonly Color GridColor = Color.white.WithAlpha(0.12f);
    public static readonly Color SelectionColor = Color.FromHex("#F2C14E");
    public static readonly Color WinCell = Color.FromHex("#7BD389").WithAlpha(0.6f);
    public static readonly Color ThreeStarCell = Color.FromHex("#F2C14E").WithAlpha(0.75f);
    public static readonly Color LoseCell = Color.black.WithAlpha(0.18f);
    private const float CellFill = 0.9f;
    private const float StaleFade = 0.35f;

    public GameObject grid = null!;
    public GameObject selection = null!;
    public SpriteRenderer marquee = null!;
    public GameObject heatMap = null!;
    [NonSerialized] private LevelProof? mapped;
    [NonSerialized] private bool mappedFresh;

    public static EditorGuides Build()
    {
        var root = new GameObject("EditorGuides");
        var guides = root.AddComponent<EditorGuides>();
        float w = GameScene.ViewWidth * 0.5f, h = GameScene.ViewHeight * 0.5f;
        Line(root.transform, "Frame", FrameColor, 0.03f, new(-w, -h), new(w, -h), new(w, h), new(-w, h), new(-w, -h));
        var bar = Sprite(root.transform, "TopBarStrip", Color.black.WithAlpha(0.25f));
        bar.size = new Vector2(GameScene.ViewWidth, HudBarHeight);
        bar.transform.localPosition = new Vector3(0f, h - HudBarHeight * 0.5f, 0f);
        guides.grid = new GameObject("Grid", root.transform);
        guides.grid.SetActive(false);
        guides.selection = new GameObject("Selection", root.transform);
        guides.marquee = Line(root.transform, "Marquee", SelectionColor.WithAlpha(0.7f), 0.025f);
        guides.marquee.gameObject.SetActive(false);
        guides.heatMap = new GameObject("HeatMap", root.transform);
        return guides;
    }

    /// <summary>Outlines each selected object's world rectangle; an empty list hides them all.</summary>
    public void Outline(IReadOnlyList<Rect> boxes)
    {
        var lines = selection.transform;
        while (lines.childCount < boxes.Count) Line(lines, "Outline", SelectionColor, 0.04f);
        for (int i = 0; i < lines.childCount; i++)
            Draw(lines.GetChild(i).GetComponent<SpriteRenderer>()!, i < boxes.Count ? boxes[i] : null);
    }

    /// <summary>Shows the box being drawn to select, or hides it for none.</summary>
    public void Marquee(Rect? box) => Draw(marquee, box);

    /// <summary>
    /// Paints a proof's drags as cells where the pointer would let go (lose faint, win green, three stars gold),
    /// faded when the level changed since; null clears the map.
    /// </summary>
    public void HeatMap(LevelProof? proof, Vector2 anchor, bool fresh)
    {
        if (proof == mapped && fresh == mappedFresh) return;
        mapped = proof;
        mappedFresh = fresh;
        foreach (var cell in heatMap.transform.Children.ToArray()) DestroyImmediate(cell.gameObject);
        if (proof == null) return;
        float alpha = fresh ? 1f : StaleFade;
        foreach (var (drag, outcome) in proof.Drags)
        {
            var cell = Sprite(heatMap.transform, "Cell", CellColor(outcome).WithAlpha(CellColor(outcome).a * alpha));
            cell.size = new Vector2(proof.Step * CellFill, proof.Step * CellFill);
            cell.transform.position = new Vector3(anchor + drag, 0f);
        }
    }

    private static Color CellColor(ProvenDrag outcome) => outcome switch
    {
        ProvenDrag.ThreeStars => ThreeStarCell,
        ProvenDrag.Win => WinCell,
        _ => LoseCell,
    };

    private static void Draw(SpriteRenderer line, Rect? box)
    {
        line.gameObject.SetActive(box != null);
        if (box is not Rect r) return;
        line.points = new[] { r.min, new Vector2(r.xMax, r.yMin), r.max, new Vector2(r.xMin, r.yMax), r.min };
    }

    /// <summary>Draws the grid's lines for a grid of <paramref name="step"/> units: one every two steps, or every step of a coarse grid.</summary>
    public void ShowGrid(float step)
    {
        foreach (var line in grid.transform.Children.ToArray()) DestroyImmediate(line.gameObject);
        float w = GameScene.ViewWidth * 0.5f, h = GameScene.ViewHeight * 0.5f;
        float spacing = step >= 0.5f ? step : step * 2f;
        for (float x = 0f; x <= w + 0.001f; x += spacing)
            foreach (float side in x == 0f ? new[] { 0f } : new[] { -x, x })
                Line(grid.transform, "Column", GridColor, 0.015f, new(side, -h), new(side, h));
        for (float y = 0f; y <= h + 0.001f; y += spacing)
            foreach (float side in y == 0f ? new[] { 0f } : new[] { -y, y })
                Line(grid.transform, "Row", GridColor, 0.015f, new(-w, side), new(w, side));
    }

    private static SpriteRenderer Line(Transform parent, string name, Color color, float width, params Vector2[] points)
    {
        var line = Sprite(parent, name, color);
        line.shape = SpriteShape.Line;
        line.lineWidth = width;
        line.points = points.Length > 0 ? points : Array.Empty<Vector2>();
        return line;
    }

    private static SpriteRenderer Sprite(Transform parent, string name, Color color)
    {
        var sprite = new GameObject(name, parent).AddComponent<SpriteRenderer>();
        sprite.color = color;
        sprite.sortingOrder = GuideOrder;
        return sprite;
    }
}
