/*
 * Lets the user pick a template from pages of cells. The cells are canvas buttons made once and
 * reused, while their pictures are world objects that ShowPage destroys and makes again for each
 * page. Page and slot together give the template's index, and clicks, drawing and highlighting all
 * derive it the same way. Build must create the cells and the pager before its first ShowPage,
 * which writes to both.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using Tessaly.Engine;
using Tessaly.Engine.UI;
using static TessalyGame.Widgets;

namespace TessalyGame;

/// <summary>
/// Every template of the catalogue as a cell with its name over a small still copy of it; a click arms the
/// template for the next click in the level. Pages of <see cref="PageSize"/> cells, turned with the arrows.
/// </summary>
public class EditorPalette : MonoBehaviour
{
    // Three wide columns, so the longest name ("PressureButton") fits at the game's smallest text size.
    public const int Columns = 3;
    public const int Rows = 2;
    public const int PageSize = Columns * Rows;
    private const float CellWidth = 200f;
    private const float CellHeight = 64f;
    private const float LabelHeight = 28f;
    private const int NameSize = UiStyle.SmallSize;
    /// <summary>
    /// In world units, unlike the cell sizes above, because the pictures are sprites in the scene
    /// and not part of the canvas.
    /// </summary>
    private static readonly Vector2 PictureBox = new(1.6f, 0.4f);

    [NonSerialized] private LevelEditor editor = null!;
    [NonSerialized] private GameObject[] templates = Array.Empty<GameObject>();
    /// <summary>
    /// Indexed by slot, like names: BuildCell adds one entry to each list, and Build calls it in
    /// slot order.
    /// </summary>
    [NonSerialized] private readonly List<Image> cells = new();
    [NonSerialized] private readonly List<Text> names = new();
    [NonSerialized] private GameObject pictures = null!;
    [NonSerialized] private Text pageText = null!;
    [NonSerialized] public int page;

    /// <summary>
    /// Division rounded up, with at least one page: 13 templates give (13 + 5) / 6 = 3, and none
    /// give 1, so the clamp in ShowPage has a valid range.
    /// </summary>
    public int PageCount => Math.Max(1, (templates.Length + PageSize - 1) / PageSize);

    public static EditorPalette Build(Transform band, LevelEditor editor, GameObject[] templates)
    {
        var palette = band.gameObject.AddComponent<EditorPalette>();
        palette.editor = editor;
        palette.templates = templates;
        palette.pictures = new GameObject("PalettePictures");
        var backdrop = new GameObject("PaletteBackdrop").AddComponent<SpriteRenderer>();
        backdrop.color = UiStyle.Backdrop;
        backdrop.sortingOrder = EditorGuides.PaletteOrder;
        backdrop.size = new Vector2(CanvasToWorldLength(Screen.DesignWidth), CanvasToWorldLength(EditorPanel.BandHeight));
        backdrop.transform.position = new Vector3(CanvasToWorld(new Vector2(360f, EditorPanel.BandHeight * 0.5f)), 0f);
        for (int i = 0; i < PageSize; i++) palette.BuildCell(band, i);
        palette.BuildPager(band);
        palette.ShowPage(0);
        return palette;
    }

    /// <summary>
    /// Out-of-range pages are clamped. Outlines are not touched here; Highlight sets them from the
    /// page that is current when it is called.
    /// </summary>
    public void ShowPage(int wanted)
    {
        page = Math.Clamp(wanted, 0, PageCount - 1);
        // Runs backwards because DestroyImmediate shortens the child list at once, and a forward
        // loop would skip children.
        for (int i = pictures.transform.childCount - 1; i >= 0; i--) DestroyImmediate(pictures.transform.GetChild(i).gameObject);
        for (int i = 0; i < PageSize; i++)
        {
            int index = page * PageSize + i;
            // The last page may be partly filled: with 8 templates, page 1 starts at index 6, so
            // slots 0 and 1 are used and the other four are hidden.
            bool used = index < templates.Length;
            cells[i].gameObject.SetActive(used);
            if (!used) continue;
            names[i].text = templates[index].name;
            Picture(templates[index], CellCentre(i));
        }
        pageText.text = $"{page + 1}/{PageCount}";
    }

    public void NextPage() => ShowPage(page + 1 >= PageCount ? 0 : page + 1);

    public void PreviousPage() => ShowPage(page == 0 ? PageCount - 1 : page - 1);

    /// <summary>Marks the cell of the armed template, if it is on this page.</summary>
    public void Highlight(GameObject? armed)
    {
        for (int i = 0; i < cells.Count; i++)
        {
            int index = page * PageSize + i;
            bool on = armed != null && index < templates.Length && templates[index] == armed;
            cells[i].outlineColor = on ? UiStyle.Accent : UiStyle.Muted;
            cells[i].outlineWidth = on ? 3f : 1f;
        }
    }

    /// <summary>Clicks the cell of the template named <paramref name="name"/>, turning pages as needed; false if there is none.</summary>
    public bool Choose(string name)
    {
        int index = Array.FindIndex(templates, t => t.name == name);
        if (index < 0) return false;
        ShowPage(index / PageSize);
        cells[index % PageSize].GetComponent<Button>()!.onClick.Invoke();
        return true;
    }

    private void BuildCell(Transform band, int slot)
    {
        var cell = Box("Cell" + slot, band, TopLeft, CellTopLeft(slot), new Vector2(CellWidth - 4f, CellHeight - 4f));
        var image = Fill(cell, Color.clear);
        image.cornerRadius = 8f;
        image.outlineColor = UiStyle.Muted;
        image.outlineWidth = 1f;
        // The index is worked out at the time of the click, so the same listener stays right after
        // the page turns.
        cell.AddComponent<Button>().onClick.AddListener(() => editor.Arm(templates[page * PageSize + slot]));
        var name = Box("Name", cell.transform, new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(CellWidth - 4f, LabelHeight));
        names.Add(Label(name, "", NameSize, UiStyle.Text, TextAnchor.MiddleCenter));
        cells.Add(image);
    }

    private void BuildPager(Transform band)
    {
        // The pager stands right of the last column, at 16 + 3 * 200 = 616, and its 96 units end
        // at 712.
        float x = 16f + Columns * CellWidth;
        var previous = Box("PreviousPage", band, TopLeft, new Vector2(x, -EditorPanel.PaletteFrom - 4f), new Vector2(96f, 36f));
        Fill(previous, UiStyle.Accent).cornerRadius = 8f;
        previous.AddComponent<Button>().onClick.AddListener(PreviousPage);
        Label(Stretch("Label", previous.transform), "<", NameSize, UiStyle.Ink, TextAnchor.MiddleCenter);
        pageText = Label(Box("Page", band, TopLeft, new Vector2(x, -EditorPanel.PaletteFrom - 44f), new Vector2(96f, 30f)), "", NameSize, UiStyle.Text, TextAnchor.MiddleCenter);
        var next = Box("NextPage", band, TopLeft, new Vector2(x, -EditorPanel.PaletteFrom - 78f), new Vector2(96f, 36f));
        Fill(next, UiStyle.Accent).cornerRadius = 8f;
        next.AddComponent<Button>().onClick.AddListener(NextPage);
        Label(Stretch("Label", next.transform), ">", NameSize, UiStyle.Ink, TextAnchor.MiddleCenter);
    }

    // A copy of the template that only draws: no body, collider or behaviour, untagged, above the backdrop.
    private void Picture(GameObject template, Vector2 centre)
    {
        var copy = Instantiate(template, pictures.transform);
        copy.name = template.name;
        foreach (var component in copy.GetComponentsInChildren<Component>(true))
            if (component is not Transform and not Renderer) DestroyImmediate(component);
        // The flag marks the first renderer with bounds, which replaces the empty rectangle.
        // Merging with that rectangle instead would stretch the result to the world's origin.
        var bounds = new Rect();
        bool any = false;
        foreach (var renderer in copy.GetComponentsInChildren<Renderer>(true))
        {
            renderer.gameObject.tag = GameObject.Untagged;
            // Added rather than assigned, so the template's parts keep their order among
            // themselves; an order of 0 becomes 991, just above the backdrop's 990.
            renderer.sortingOrder += EditorGuides.PaletteOrder + 1;
            if (!renderer.TryGetBounds(out var r)) continue;
            bounds = any ? Rect.MinMaxRect(MathF.Min(bounds.xMin, r.xMin), MathF.Min(bounds.yMin, r.yMin),
                MathF.Max(bounds.xMax, r.xMax), MathF.Max(bounds.yMax, r.yMax)) : r;
            any = true;
        }
        copy.tag = GameObject.Untagged;
        if (!any) return;
        // The smaller ratio keeps the proportions and fits both sides: bounds of 3.2 by 0.4 give
        // min(0.5, 1) = 0.5. The floor of 0.01 prevents division by zero for flat bounds.
        float scale = MathF.Min(PictureBox.X / MathF.Max(bounds.width, 0.01f), PictureBox.Y / MathF.Max(bounds.height, 0.01f));
        var origin = new Vector2(copy.transform.position.X, copy.transform.position.Y);
        copy.transform.localScale = new Vector3(scale, scale, 1f);
        // The position sets the pivot, which need not be the middle of the drawing, so the scaled
        // offset between them is taken off. An offset of 0.4 at scale 0.5 puts the pivot 0.2
        // before the cell's centre.
        copy.transform.position = new Vector3(centre - (bounds.center - origin) * scale, 0f);
    }

    /// <summary>
    /// Measured from the band's top left, with y negative downwards. Slot 4 is column 1 of row 1,
    /// so it lies at (216, -134).
    /// </summary>
    private static Vector2 CellTopLeft(int slot) =>
        new(16f + slot % Columns * CellWidth, -EditorPanel.PaletteFrom - slot / Columns * CellHeight);

    // Cells hang from the band's top (its height above the screen's bottom); the picture sits above the name.
    private static Vector2 CellCentre(int slot)
    {
        // Slot 4 gives x = 216 + 98 = 314 and y = 232 - 134 - 16 = 82, where 16 is half of the 32
        // units left above the name.
        var topLeft = CellTopLeft(slot);
        var canvas = new Vector2(topLeft.X + (CellWidth - 4f) * 0.5f, EditorPanel.BandHeight + topLeft.Y - (CellHeight - 4f - LabelHeight) * 0.5f);
        return CanvasToWorld(canvas);
    }

    /// <summary>
    /// Canvas points count from the bottom left corner and world points from the middle of the
    /// view, so half the design size is taken off before scaling.
    /// </summary>
    private static Vector2 CanvasToWorld(Vector2 canvas) =>
        new(CanvasToWorldLength(canvas.X - Screen.DesignWidth * 0.5f), CanvasToWorldLength(canvas.Y - Screen.DesignHeight * 0.5f));

    private static float CanvasToWorldLength(float units) => units * LevelEditorScene.ViewHeight / Screen.DesignHeight;
}
