using System;
using System.Collections.Generic;
using System.Globalization;
using System.Numerics;
using Tessaly.Engine;
using Tessaly.Engine.UI;

namespace TessalyGame;

/// <summary>
/// The menu's level grid: a full-screen page over the menu with the star total and a snapping scroll view
/// whose elements are the button groups, the pack buttons that open it, and the button that closes it.
/// </summary>
internal static class LevelGridBuilder
{
    /// <summary>From one page to the next: the view's width, so a page at rest fills it.</summary>
    private const float PagePitch = 720f;
    private static readonly Vector2 PackChipSize = new(150f, 64f);
    private const int PackColumns = 4;
    // A small padlock on the chip's top right corner, clear of its caption.
    private static readonly Vector2 PackLockPosition = new(62f, 22f);
    private static readonly Vector2 PackLockSize = new(22f, 26f);

    public static BetterScrollview Build(Transform root, LevelSelectionUIManager menu, LevelScroller scroller)
    {
        var panel = Widgets.Box(root, "LevelDetailScrollview", Vector2.Zero, new Vector2(720f + UiStyle.BackdropOverhang * 2f, 1280f), Palette.SkyTop, ImageShape.Rectangle);
        // The menu's own sky, opaque, so the menu it covers stays out of sight.
        panel.useGradient = true;
        panel.bottomColor = Palette.SkyBottom;
        var t = panel.transform;
        Widgets.Label(t, "Heading", "Levels", new Vector2(0f, 560f), new Vector2(400f, 72f), UiStyle.HeadingSize, bold: true);
        Widgets.Box(t, "StarIcon", new Vector2(-60f, 480f), new Vector2(44f, 44f), UiStyle.Accent, ImageShape.Star);
        var starsText = Widgets.Label(t, "StarsText", "", new Vector2(40f, 480f), new Vector2(160f, 56f), UiStyle.HudSize, bold: true);
        var pack = Widgets.Label(t, "PackName", "", new Vector2(0f, 400f), new Vector2(640f, 56f), UiStyle.HudSize, UiStyle.Accent, bold: true);

        var view = Widgets.Node(t, "ScrollView", new Vector2(0f, 40f), new Vector2(720f, 600f));
        // Clear but hit, so a drag that starts between two buttons still moves the grid.
        view.gameObject.AddComponent<Image>().color = Color.clear;
        var content = Widgets.Node(view.transform, "Content", Vector2.Zero, LevelButtonGroupTemplate.PageSize);
        var layout = content.gameObject.AddComponent<GridLayoutGroup>();
        layout.cellSize = LevelButtonGroupTemplate.PageSize;
        layout.spacing = new Vector2(PagePitch - LevelButtonGroupTemplate.PageSize.X, 0f);
        layout.constraint = GridLayoutGroup.Constraint.FixedRowCount;
        layout.constraintCount = 1;
        var scrollRect = view.gameObject.AddComponent<ScrollRect>();
        scrollRect.content = content;
        scrollRect.horizontal = true;
        scrollRect.vertical = false;
        scrollRect.scrollSensitivity = 0f;
        var snapping = view.gameObject.AddComponent<BetterScrollview>();
        var paging = view.gameObject.AddComponent<ScrollviewPaging>();
        paging.scrollview = snapping;
        paging.menu = menu;
        var marker = Widgets.Node(t, "PageMarker", new Vector2(0f, -310f), new Vector2(640f, 24f));
        var label = t.gameObject.AddComponent<GridPageLabel>();
        label.scrollview = snapping;
        label.packName = pack;
        label.marker = marker;
        label.names = PackNames();
        Widgets.Label(t, "Hint", "Drag, scroll or use the arrow keys; Enter plays", new Vector2(0f, -380f), new Vector2(640f, 48f), UiStyle.SmallSize, UiStyle.Text);

        scroller.levelDetailContent = content.gameObject;
        scroller.buttonGroupPrefab = LevelButtonGroupTemplate.Get();
        scroller.starsText = starsText;
        scroller.lockedColor = UiStyle.Locked;
        menu.levelDetailScrollview = panel.gameObject;
        panel.gameObject.SetActive(false);
        return snapping;
    }

    /// <summary>One pack button per page of the grid, under the grid so the open grid covers them.</summary>
    public static List<(Button button, int page)> BuildPacks(Transform root)
    {
        Widgets.Label(root, "PacksHeading", "Packs", new Vector2(0f, 0f), new Vector2(400f, 56f), 36, bold: true);
        int levels = LevelManager.GetTotalLevelCount();
        int shippedPacks = (levels + LevelScroller.LEVELS_PER_PACK - 1) / LevelScroller.LEVELS_PER_PACK;
        // The player's own levels follow as one more pack, opening on their first page.
        int packs = shippedPacks + (OwnLevels.All().Count > 0 ? 1 : 0);
        var buttons = new List<(Button, int)>(packs);
        for (int i = 0; i < packs; i++)
        {
            int column = i % PackColumns;
            int row = i / PackColumns;
            // Each row is centred, so a short last row (or a single pack) does not hang to the left.
            int inRow = Math.Min(PackColumns, packs - row * PackColumns);
            var position = new Vector2((column - (inRow - 1) / 2f) * (PackChipSize.X + 16f), -80f - row * (PackChipSize.Y + 16f));
            var caption = i < shippedPacks ? PackCaption(i, levels) : OwnLevels.PackName;
            var button = Widgets.Chip(root, "Pack", caption, position, PackChipSize, 26, UiStyle.Muted, UiStyle.Text);
            button.gameObject.AddComponent<LevelPackController>().page = i;
            var padlock = Widgets.Box(button.transform, "Lock", PackLockPosition, PackLockSize, UiStyle.Text, ImageShape.Padlock);
            padlock.raycastTarget = false;
            padlock.gameObject.SetActive(false);
            buttons.Add((button, i));
        }
        return buttons;
    }

    /// <summary>A pack button opens the grid on its own page.</summary>
    public static void BindPack(Button button, int page, BetterScrollview scrollview)
    {
        var pack = button.GetComponent<LevelPackController>()!;
        button.onClick.AddListener(() =>
        {
            pack.HandleLevelPackButton();
            scrollview.RestOn(page);
        });
    }

    /// <summary>
    /// Each page's name: "Pack 3 · Bombs" where the pack's levels bring in a family for the first time, else
    /// "Pack 3", with its levels beneath.
    /// </summary>
    private static string[] PackNames()
    {
        var records = LevelFile.Current().Records;
        var known = Array.FindAll(records, r => r != null)!;
        var teaching = LevelFamilies.TeachingLevels(known!);
        int pages = (records.Length + LevelScroller.LEVELS_PER_PACK - 1) / LevelScroller.LEVELS_PER_PACK;
        var names = new string[pages];
        for (int page = 0; page < pages; page++)
        {
            int first = page * LevelScroller.LEVELS_PER_PACK + 1, last = first + LevelScroller.LEVELS_PER_PACK - 1;
            var taught = new List<string>();
            foreach (var (family, level) in teaching)
                if (level >= first && level <= last) taught.Add(FamilyLessons.TitleOf(family));
            string name = "Pack " + (page + 1).ToString(CultureInfo.InvariantCulture);
            names[page] = taught.Count == 0 ? name : name + " \u00B7 " + string.Join(" & ", taught);
        }
        return names;
    }

    private static string PackCaption(int pack, int levels)
    {
        int first = pack * LevelScroller.LEVELS_PER_PACK + 1;
        int last = Math.Min(first + LevelScroller.LEVELS_PER_PACK - 1, levels);
        return first.ToString(CultureInfo.InvariantCulture) + "-" + last.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The grid's Back button, on the grid's page so that the grid's focus reaches it.</summary>
    public static void BuildSwitch(LevelSelectionUIManager menu)
    {
        var grid = menu.levelDetailScrollview!;
        Button? back = null;
        back = Widgets.TextButton(grid.transform, "BtnSwitch", "Back", new Vector2(-250f, 560f), new Vector2(160f, 72f), () =>
        {
            menu.ButtonClickSound();
            menu.levelDetailScrollview!.SetActive(false);
            back!.gameObject.SetActive(false);
        }, style: Widgets.ButtonStyle.Secondary);
        back.gameObject.SetActive(false);
        menu.btnSwitch = back;
        FocusScope.On(grid, () => back.onClick.Invoke());
    }
}
