using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using System.Numerics;
using Tessaly.Engine;
using Tessaly.Engine.UI;
using Object = Tessaly.Engine.Object;

using TessalyGame.Tests.Support;

namespace TessalyGame.Tests.Menu;

/// <summary>
/// A fresh game for one test: an empty preference store, a level file of the given size in a temporary
/// Resources folder, every scene registered, and helpers to reach the menu's parts.
/// </summary>
internal sealed class MenuGame : IDisposable
{
    public const string MenuScene = "FirstScene";
    public const string LevelScene = "GameScene";

    public readonly HeadlessHost host;

    /// <summary>Every address handed to the system browser; no test ever starts a real one.</summary>
    public readonly List<string> openedUrls = new();

    /// <summary>Every effect played once, through a recording sound device.</summary>
    public readonly OneShotRecorder sounds = new();
    private readonly string folder;

    /// <summary>A game whose level file holds <paramref name="levelCount"/> plain records numbered from 1.</summary>
    public MenuGame(int levelCount = 110) : this(resources => WriteLevelFile(resources, levelCount)) { }

    private MenuGame(Action<string> writeLevels)
    {
        folder = Path.Combine(Path.GetTempPath(), "tessaly-menu-tests", Guid.NewGuid().ToString("N"));
        writeLevels(Path.Combine(folder, "Resources"));
        host = new HeadlessHost();
        Application.SetPersistentDataPath(Path.Combine(folder, "data"));
        Resources.Root = Path.Combine(folder, "Resources");
        PlayerPrefs.DeleteAll();
        UrlOpener.Starter = new RecordingStarter(openedUrls);
        AudioBackend.Install(sounds);
        GameScenes.RegisterAll();
    }

    /// <summary>A game that plays the repository's own levels.</summary>
    public static MenuGame WithShippedLevels() => new(resources =>
    {
        Directory.CreateDirectory(Path.Combine(resources, "Json"));
        File.Copy(Path.Combine(RepositoryRoot(), "Resources", "Json", "LevelsData.json"), Path.Combine(resources, "Json", "LevelsData.json"));
    });

    /// <summary>The checkout the tests were built in.</summary>
    internal static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "TessalyGame.slnx"))) return dir.FullName;
        throw new DirectoryNotFoundException("the repository root holds TessalyGame.slnx");
    }

    public static void WriteLevelFile(string resourcesRoot, int levelCount)
    {
        var levels = Enumerable.Range(1, levelCount).Select(NewLevel).ToArray();
        Directory.CreateDirectory(Path.Combine(resourcesRoot, "Json"));
        File.WriteAllText(Path.Combine(resourcesRoot, "Json", "LevelsData.json"), LevelFile.Join(levels));
    }

    private static LevelData NewLevel(int number) => new()
    {
        levelNumber = number,
        timeLvl = 30f,
        blueBallPosition = new Vector2(1.5f, -1f),
        point = new Vector2(-2f, -2f),
    };

    public static string SolvedList(int first, int last) =>
        string.Join("_", Enumerable.Range(first, last - first + 1));

    /// <summary>Loads the menu and runs its first frame, so every Start has run.</summary>
    public void OpenMenu()
    {
        host.LoadScene(MenuScene);
        host.Step();
    }

    public string ActiveScene => SceneManager.GetActiveScene().name;

    public LevelScroller Grid => Object.FindObjectOfType<LevelScroller>()!;

    public LevelSelectionUIManager Menu => Object.FindObjectOfType<LevelSelectionUIManager>()!;

    public BetterScrollview Scrollview => Menu.levelDetailScrollview!.GetComponentInChildren<BetterScrollview>(true)!;

    public Transform[] Groups => Grid.levelDetailContent!.transform.Children.ToArray();

    /// <summary>Every filled level button of the grid, in page order.</summary>
    public List<LevelButtonController> LevelButtons() =>
        Groups.SelectMany(g => g.Children)
            .Where(b => b.gameObject.activeSelf)
            .Select(b => b.gameObject.GetComponent<LevelButtonController>()!)
            .ToList();

    /// <summary>A real click: press and release over the middle of <paramref name="target"/>, then a frame more.</summary>
    public void Click(GameObject target) => UiClick.Click(host, target);

    public static int Number(LevelButtonController button) =>
        int.Parse(button.gameObject.GetComponentInChildren<Text>(true)!.text);

    public static bool Shows(LevelButtonController button, string child) =>
        button.transform.Find(child)!.gameObject.activeSelf;

    public static int StarsShown(LevelButtonController button) =>
        new[] { button.star, button.star2, button.star3 }.Count(s => s!.activeSelf);

    private sealed class RecordingStarter : IProcessStarter
    {
        private readonly List<string> opened;

        public RecordingStarter(List<string> opened) => this.opened = opened;

        public void Start(string program, IReadOnlyList<string> arguments) => opened.AddRange(arguments);
    }

    public void Dispose()
    {
        AudioBackend.Uninstall();
        try { Directory.Delete(folder, recursive: true); }
        catch (IOException) { }
    }
}
