using System.Numerics;
using Tessaly.Engine;
using Tessaly.Engine.UI;

namespace TessalyGame;

/// <summary>
/// One page of the level grid: six level buttons in three columns, each with its number, padlock, solved
/// tick and three hidden stars. The building pass fills and tints the copies.
/// </summary>
internal static class LevelButtonGroupTemplate
{
    public const int Columns = 3;
    public const int Rows = 2;
    public static readonly Vector2 PageSize = new(600f, 520f);
    public static readonly Vector2 ButtonSize = new(170f, 230f);
    private static readonly Vector2 ButtonSpacing = new(45f, 40f);
    private static readonly Vector2 StarSize = new(40f, 40f);
    private const float StarGap = 48f;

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
        Widgets.Label(t, "Number", "", new Vector2(0f, 30f), new Vector2(160f, 90f), 60, UiStyle.Ink, bold: true);
        Widgets.Box(t, "Lock", new Vector2(0f, -62f), new Vector2(56f, 64f), UiStyle.Text, ImageShape.Padlock);
        Widgets.Box(t, "imgSolved", new Vector2(56f, 86f), new Vector2(40f, 40f), UiStyle.Ink, ImageShape.Tick)
            .gameObject.SetActive(false);
        controller.star = Star(t, "Star1", -StarGap);
        controller.star2 = Star(t, "Star2", 0f);
        controller.star3 = Star(t, "Star3", StarGap);
    }

    private static GameObject Star(Transform button, string name, float x)
    {
        var star = Widgets.Box(button, name, new Vector2(x, -66f), StarSize, UiStyle.Ink, ImageShape.Star).gameObject;
        star.SetActive(false);
        return star;
    }
}
