using System;
using System.Globalization;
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
    public static string MAX_UNLOCKED_LEVEL_PPK = "KORVA_MAX_UNLOCKED_LEVEL";

    private const int DefaultMaxUnlockedLevel = 6;
    private const string StarTotalSuffix = "/330";
    private static readonly Color OpenColor = new(0.4156863f, 0.3960784f, 0.4f, 1f);

    protected override void Start()
    {
        var file = LevelFile.Current();
        data = file.Pieces;
        var unlocking = PackUnlocking.FromSolvedList(PlayerPrefs.GetString(LevelManager.LEVELSOLVED_KEY, ""));
        BuildPages(file.Records, unlocking);
        starsText!.text = starsCount.ToString(CultureInfo.InvariantCulture) + StarTotalSuffix;
        if (maxUnlockedLevel > PlayerPrefs.GetInt(MAX_UNLOCKED_LEVEL_PPK, DefaultMaxUnlockedLevel))
            PlayerPrefs.SetInt(MAX_UNLOCKED_LEVEL_PPK, maxUnlockedLevel);
    }

    private void BuildPages(LevelData?[] records, PackUnlocking unlocking)
    {
        int perPage = buttonGroupPrefab!.transform.childCount;
        if (perPage == 0) return;
        int pages = (int)MathF.Ceiling(records.Length / (float)perPage);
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
                    FillButton(button, records[first + k], unlocking);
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
    private void FillButton(GameObject button, LevelData? level, PackUnlocking unlocking)
    {
        if (level == null)
        {
            button.SetActive(false);
            return;
        }
        int number = level.levelNumber;
        button.GetComponentInChildren<Text>(true)!.text = number.ToString(CultureInfo.InvariantCulture);
        if (LevelManager.IsLevelSolved(number)) ShowSolved(button, number);
        else ShowUnsolved(button, number, unlocking);
    }

    private void ShowSolved(GameObject button, int number)
    {
        Child(button, "Lock").SetActive(false);
        maxUnlockedLevel = number;
        Child(button, "imgSolved").SetActive(true);
        var key = number.ToString(CultureInfo.InvariantCulture);
        if (!PlayerPrefs.HasKey(key)) return;
        int stars = PlayerPrefs.GetInt(key, 0);
        if (stars < 1 || stars > 3) return;
        var controller = button.GetComponent<LevelButtonController>()!;
        controller.star?.SetActive(true);
        if (stars >= 2) controller.star2?.SetActive(true);
        if (stars == 3) controller.star3?.SetActive(true);
        starsCount += stars;
    }

    private void ShowUnsolved(GameObject button, int number, PackUnlocking unlocking)
    {
        Child(button, "imgSolved").SetActive(false);
        var controller = button.GetComponent<LevelButtonController>()!;
        var image = button.GetComponent<Image>()!;
        if (unlocking.IsOpen(number, maxUnlockedLevel, packCompletePercentage))
        {
            controller.isLocked = false;
            Child(button, "Lock").SetActive(false);
            image.color = OpenColor;
            maxUnlockedLevel = number;
        }
        else
        {
            controller.isLocked = true;
            image.color = lockedColor;
        }
    }

    private static GameObject Child(GameObject button, string name) =>
        button.transform.Find(name)?.gameObject ?? throw new InvalidOperationException($"a level button needs a child \"{name}\"");
}
