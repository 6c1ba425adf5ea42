using System;
using System.Collections.Generic;
using System.Globalization;
using System.Linq;
using System.Numerics;
using Tessaly.Engine;
using Tessaly.Engine.UI;

namespace TessalyGame;

/// <summary>
/// Builds the level grid once per load of the menu: one group of buttons per page, each button solved, open
/// or locked by the pack rule, with its stars, and the star total.
/// </summary>
public class LevelScroller : MonoBehaviour
{
    private static readonly RuntimeLocal<int> highestUnlocked = new(0);

    /// <summary>The last level the building pass found solved or open; kept while the runtime runs.</summary>
    public static int maxUnlockedLevel
    {
        get => highestUnlocked.Value;
        set => highestUnlocked.Value = value;
    }

    public const int LEVELS_PER_PACK = PackUnlocking.LevelsPerPack;

    public GameObject? levelDetailContent;
    public GameObject? buttonGroupPrefab;
    public Text? starsText;
    public int starsCount;
    public Color lockedColor;
    public int packCompletePercentage = 100;
    [NonSerialized] public string[]? data;

    public static string JSON_PATH = LevelFile.ResourcePath;
    public static readonly string MAX_UNLOCKED_LEVEL_PPK = Progress.MaxUnlockedLevelKey;

    private const int StarsPerLevel = 3;
    private static readonly Color OpenColor = new(0.4156863f, 0.3960784f, 0.4f, 1f);
    [NonSerialized] private readonly HashSet<int> openPages = new();

    protected override void Start()
    {
        var file = LevelFile.Current();
        data = file.Pieces;
        var unlocking = PackUnlocking.FromSolvedList(Progress.SolvedList);
        BuildPages(file.Records, unlocking);
        BuildPages(OwnLevels.All().ToArray<LevelData?>(), null);
        foreach (var pack in FindObjectsOfType<LevelPackController>()) pack.ShowOpen(openPages.Contains(pack.page));
        starsText!.text = starsCount.ToString(CultureInfo.InvariantCulture) + "/"
            + (GameManager.LastLevelNumber * StarsPerLevel).ToString(CultureInfo.InvariantCulture);
        Progress.RaiseMaxUnlockedLevel(maxUnlockedLevel);
    }

    // Pages follow the ones already built; without an unlocking rule (the player's own levels) every level is open.
    private void BuildPages(LevelData?[] records, PackUnlocking? unlocking)
    {
        int perPage = buttonGroupPrefab!.transform.childCount;
        if (perPage == 0) return;
        int pages = (int)MathF.Ceiling(records.Length / (float)perPage);
        int firstPage = levelDetailContent!.transform.childCount;
        int filled = 0;
        for (int page = 1; page <= pages; page++)
        {
            var group = NewGroup();
            int first = filled;
            for (int k = 0; first + k < page * perPage; k++)
            {
                var button = group.transform.GetChild(k).gameObject;
                if (first + k < records.Length)
                {
                    if (FillButton(button, records[first + k], unlocking)) openPages.Add(firstPage + page - 1);
                    filled++;
                }
                else button.SetActive(false);
            }
        }
    }

    private GameObject NewGroup()
    {
        var parent = levelDetailContent!.transform;
        var group = Instantiate(buttonGroupPrefab!, parent.position, Quaternion.Identity);
        group.transform.SetParent(parent, true);
        group.transform.localScale = Vector3.One;
        return group;
    }

    // A damaged record hides its button instead of ending the build of every page after it.
    /// <summary>Fills one button; true when its level can be played (solved or open).</summary>
    private bool FillButton(GameObject button, LevelData? level, PackUnlocking? unlocking)
    {
        if (level == null)
        {
            button.SetActive(false);
            return false;
        }
        int number = level.levelNumber;
        NumberOf(button).text = number.ToString(CultureInfo.InvariantCulture);
        if (!LevelManager.IsLevelSolved(number)) return ShowUnsolved(button, number, unlocking);
        ShowSolved(button, number);
        return true;
    }

    private void ShowSolved(GameObject button, int number)
    {
        Child(button, "Lock").SetActive(false);
        if (!OwnLevels.Holds(number)) maxUnlockedLevel = number;
        Child(button, "imgSolved").SetActive(true);
        OutlineSlots(button, UiStyle.Ink.WithAlpha(0.5f));
        var best = Progress.BestShotOf(number);
        Child(button, LevelButtonGroupTemplate.WatchName).SetActive(best != null && ReplayReader.Check(best).record != null);
        int stars = Progress.StarsOf(number);
        if (stars == 0) return;
        // The star total counts the game's levels only, so an own level never takes it past its maximum.
        if (!OwnLevels.Holds(number)) starsCount += stars;
        var controller = button.GetComponent<LevelButtonController>()!;
        controller.star?.SetActive(true);
        if (stars >= 2) controller.star2?.SetActive(true);
        if (stars == 3) controller.star3?.SetActive(true);
    }

    private bool ShowUnsolved(GameObject button, int number, PackUnlocking? unlocking)
    {
        Child(button, "imgSolved").SetActive(false);
        Child(button, LevelButtonGroupTemplate.WatchName).SetActive(false);
        var controller = button.GetComponent<LevelButtonController>()!;
        var image = button.GetComponent<Image>()!;
        if (unlocking == null || unlocking.IsOpen(number, maxUnlockedLevel, packCompletePercentage))
        {
            controller.isLocked = false;
            Child(button, "Lock").SetActive(false);
            image.color = OpenColor;
            ShowOpenLook(button, image);
            if (unlocking != null) maxUnlockedLevel = number;
            return true;
        }
        controller.isLocked = true;
        image.color = lockedColor;
        NumberOf(button).color = UiStyle.Dimmed;
        OutlineSlots(button, UiStyle.Text.WithAlpha(0.2f));
        return false;
    }

    // The open tint is grey; a light number and a gold rim keep an open level from reading as locked.
    private static void ShowOpenLook(GameObject button, Image image)
    {
        image.outlineColor = UiStyle.Accent;
        image.outlineWidth = UiStyle.OpenOutline;
        NumberOf(button).color = UiStyle.Text;
        OutlineSlots(button, UiStyle.Text.WithAlpha(0.45f));
    }

    // Dark slots on a solved (gold) tile, light ones on a grey or dark one.
    private static void OutlineSlots(GameObject button, Color color)
    {
        foreach (Transform child in button.transform.Children)
            if (child.name == LevelButtonGroupTemplate.SlotName) child.GetComponent<Image>()!.outlineColor = color;
    }

    private static Text NumberOf(GameObject button) => button.GetComponentInChildren<Text>(true)!;

    private static GameObject Child(GameObject button, string name) =>
        button.transform.Find(name)?.gameObject ?? throw new InvalidOperationException($"a level button needs a child \"{name}\"");
}
