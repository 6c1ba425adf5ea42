using System.Numerics;
using Tessaly.Engine;
using Tessaly.Engine.UI;

namespace TessalyGame;

/// <summary>
/// One page of the level grid: six level buttons in three columns, each with its number, padlock, solved
/// tick, three empty star slots and the three stars that fill them, hidden. The building pass fills and tints
/// the copies.
/// </summary>
internal static class LevelButtonGroupTemplate
{
    public const int Columns = 3;
    /// <summary>The solved tile's button that plays its best shot.</summary>
    public const string WatchName = "Watch";
    public const int Rows = 2;
    public static readonly Vector2 PageSize = new(650f, 570f);
    public static readonly Vector2 ButtonSize = new(200f, 270f);
    private static readonly Vector2 ButtonSpacing = new(25f, 30f);
    private static readonly Vector2 StarSize = new(48f, 48f);
    private const float StarGap = 56f;
    private const float StarY = -86f;
    public const string SlotName = "Slot";

    private static readonly RuntimeLocal<GameObject?> template = new();

    /// <summary>The template, built on first use.</summary>
    public static GameObject Get() => template.Value ??= Create();

    private static GameObject Create()
    {
        var group = GameObject.CreateTemplate("LevelButtonGroup");
        var rect = group.AddComponent<RectTransform>();
        rect.sizeDelta = PageSize;
        var layout = group.AddComponent<GridLayoutGroup>();
        layout.cellSize = ButtonSize;
        layout.spacing = ButtonSpacing;
        layout.constraint = GridLayoutGroup.Constraint.FixedColumnCount;
        layout.constraintCount = Columns;
        for (int i = 0; i < Columns * Rows; i++) AddButton(group.transform);
        return group;
    }

    private static void AddButton(Transform group)
    {
        var image = Widgets.Box(group, "LevelButton", Vector2.Zero, ButtonSize, UiStyle.Accent);
        var controller = image.gameObject.AddComponent<LevelButtonController>();
        image.gameObject.AddComponent<Button>().onClick.AddPersistentListener(controller, nameof(LevelButtonController.HandleOnClick));
        var t = image.transform;
        Widgets.Label(t, "Number", "", new Vector2(0f, 40f), new Vector2(190f, 100f), 72, UiStyle.Ink, bold: true);
        Widgets.Box(t, "Lock", new Vector2(0f, StarY + 60f), new Vector2(48f, 56f), UiStyle.Text, ImageShape.Padlock);
        Widgets.Box(t, "imgSolved", new Vector2(68f, 104f), new Vector2(44f, 44f), UiStyle.Ink, ImageShape.Tick)
            .gameObject.SetActive(false);
        var watch = Widgets.Chip(t, WatchName, "Watch", new Vector2(-44f, 104f), new Vector2(92f, 44f), UiStyle.SmallSize, UiStyle.Ink, UiStyle.Accent);
        watch.onClick.AddPersistentListener(controller, nameof(LevelButtonController.WatchBestShot));
        watch.gameObject.SetActive(false);
        for (int i = -1; i <= 1; i++) Slot(t, i * StarGap);
        controller.star = Star(t, "Star1", -StarGap);
        controller.star2 = Star(t, "Star2", 0f);
        controller.star3 = Star(t, "Star3", StarGap);
    }

    private static GameObject Star(Transform button, string name, float x)
    {
        var star = Widgets.Box(button, name, new Vector2(x, StarY), StarSize, UiStyle.Ink, ImageShape.Star).gameObject;
        star.SetActive(false);
        return star;
    }

    /// <summary>An empty star's outline, so a tile shows how many stars it can still give.</summary>
    private static void Slot(Transform button, float x)
    {
        var slot = Widgets.Box(button, SlotName, new Vector2(x, StarY), StarSize, Color.clear, ImageShape.Star);
        slot.outlineWidth = 3f;
        slot.outlineColor = UiStyle.Ink.WithAlpha(0.5f);
        slot.raycastTarget = false;
    }
}
