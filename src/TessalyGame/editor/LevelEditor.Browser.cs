using System;
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using Tessaly.Engine;

namespace TessalyGame;

/// <summary>
/// The level browser (Ctrl+B): the editor's level file as pages of small pictures of each level, built from
/// its record away from the level being edited, with the view moved over them. A click on a picture opens that
/// level (asking first over unsaved changes), PageUp and PageDown turn the pages, Esc goes back.
/// </summary>
public partial class LevelEditor
{
    public const int BrowserColumns = 3;
    public const int BrowserRows = 3;
    public const int BrowserPageSize = BrowserColumns * BrowserRows;
    /// <summary>Far from any level, so the pictures never meet the scene being edited.</summary>
    public static readonly Vector2 BrowserOrigin = new(500f, 0f);
    // Nine pictures fill the game's frame, with a margin around each.
    private static readonly Vector2 CellPitch = new(GameScene.ViewWidth / BrowserColumns, GameScene.ViewHeight / BrowserRows);
    private const float PictureScale = 0.3f;
    private const string GroundId = "Ground";

    [NonSerialized] private GameObject? browser;
    [NonSerialized] private List<LevelData> browsed = new();
    [NonSerialized] private int browserPage;
    [NonSerialized] private Vector3 viewBeforeBrowsing;
    [NonSerialized] private float zoomBeforeBrowsing;

    public bool IsBrowsing => browser != null;

    /// <summary>The level numbers on the page shown, in reading order.</summary>
    public IReadOnlyList<int> BrowserNumbers => Page().Select(l => l.levelNumber).ToList();

    public void OpenBrowser()
    {
        browsed = LevelFile.ReadAll(TryReadLevelFile()).GroupBy(l => l.levelNumber).Select(g => g.First()).OrderBy(l => l.levelNumber).ToList();
        if (browsed.Count == 0)
        {
            session.Tell("The level file holds no level to browse yet: Save adds one.", isError: true);
            return;
        }
        var view = Camera.main!.GetComponent<CameraConstantWidth>()!;
        viewBeforeBrowsing = Camera.main.transform.position;
        zoomBeforeBrowsing = view.zoom;
        int at = browsed.FindIndex(l => l.levelNumber == session.levelNumber);
        ShowBrowserPage(Math.Max(0, at) / BrowserPageSize);
    }

    public void CloseBrowser()
    {
        if (browser == null) return;
        DestroyImmediate(browser);
        browser = null;
        Camera.main!.transform.position = viewBeforeBrowsing;
        Camera.main.GetComponent<CameraConstantWidth>()!.zoom = zoomBeforeBrowsing;
    }

    public void ShowBrowserPage(int page)
    {
        int pages = (browsed.Count + BrowserPageSize - 1) / BrowserPageSize;
        browserPage = Math.Clamp(page, 0, pages - 1);
        if (browser != null) DestroyImmediate(browser);
        browser = new GameObject("LevelBrowser");
        var levels = Page();
        for (int i = 0; i < levels.Count; i++) Picture(levels[i], CellCentre(i)).transform.SetParent(browser.transform, true);
        var middle = BrowserOrigin + new Vector2((BrowserColumns - 1) * 0.5f * CellPitch.X, -(BrowserRows - 1) * 0.5f * CellPitch.Y);
        Camera.main!.transform.position = new Vector3(middle, Camera.main.transform.position.Z);
        Camera.main.GetComponent<CameraConstantWidth>()!.zoom = 1f;
        session.Tell($"Levels {levels[0].levelNumber}–{levels[^1].levelNumber} (page {browserPage + 1} of {pages}): click one to open it; PageUp/PageDown turn, Esc goes back.");
    }

    // While the browser is up, its keys and clicks are the only ones.
    private bool HandleBrowser()
    {
        if (browser == null) return false;
        if (Input.GetKeyDown(KeyCode.Escape)) CloseBrowser();
        else if (Input.GetKeyDown(KeyCode.PageDown) || Input.GetKeyDown(KeyCode.RightArrow)) ShowBrowserPage(browserPage + 1);
        else if (Input.GetKeyDown(KeyCode.PageUp) || Input.GetKeyDown(KeyCode.LeftArrow)) ShowBrowserPage(browserPage - 1);
        else if (LevelUnder(PointerWorld()) is LevelData under)
        {
            if (Input.GetMouseButtonDown(0) && !PointerOverUI()) Open(under.levelNumber);
            else session.Tell($"Level {under.levelNumber}: {Objects(under.listObstacleData.Count)}, {under.timeLvl:0} s. Click to open it; Esc goes back.");
        }
        return true;
    }

    // Opening is a load: over unsaved changes it asks first, and Ctrl+L then opens the level.
    private void Open(int number)
    {
        CloseBrowser();
        session.levelNumber = number;
        Load();
    }

    private LevelData? LevelUnder(Vector2 point)
    {
        var levels = Page();
        for (int i = 0; i < levels.Count; i++)
        {
            var centre = CellCentre(i);
            if (MathF.Abs(point.X - centre.X) <= CellPitch.X * 0.5f && MathF.Abs(point.Y - centre.Y) <= CellPitch.Y * 0.5f) return levels[i];
        }
        return null;
    }

    private List<LevelData> Page() => browsed.Skip(browserPage * BrowserPageSize).Take(BrowserPageSize).ToList();

    private static Vector2 CellCentre(int slot) =>
        BrowserOrigin + new Vector2(slot % BrowserColumns * CellPitch.X, -(slot / BrowserColumns) * CellPitch.Y);

    // A level drawn small from its record: its frame, its objects, the target and the slingshot's place, none of it
    // in the physics or the level being edited.
    private GameObject Picture(LevelData level, Vector2 centre)
    {
        var picture = new GameObject("Level" + level.levelNumber);
        picture.transform.position = new Vector3(centre, 0f);
        picture.transform.localScale = new Vector3(PictureScale, PictureScale, 1f);
        float w = GameScene.ViewWidth * 0.5f, h = GameScene.ViewHeight * 0.5f;
        var frame = picture.AddComponent<SpriteRenderer>();
        frame.shape = SpriteShape.Line;
        frame.color = EditorGuides.SelectionColor.WithAlpha(0.6f);
        frame.lineWidth = 0.06f;
        frame.points = new[] { new Vector2(-w, -h), new Vector2(w, -h), new Vector2(w, h), new Vector2(-w, h), new Vector2(-w, -h) };
        foreach (var placed in LevelManager.BuildObjects(level.listObstacleData, catalogue))
        {
            // The ground runs on into a wide window's margins; in a picture it ends at the frame.
            if (LevelManager.TemplateName(placed.name) == GroundId && BoundsOf(placed) is Rect ground)
            {
                GroundBand(picture, ground.yMax);
                DestroyImmediate(placed);
            }
            else Shrink(placed, picture);
        }
        var target = Instantiate(manager.blueBallPrefab, new Vector3(level.blueBallPosition, 0f), Quaternion.Identity);
        Shrink(target, picture);
        var anchor = new GameObject("Slingshot", picture.transform).AddComponent<SpriteRenderer>();
        anchor.shape = SpriteShape.Circle;
        anchor.color = Palette.Ball;
        anchor.size = new Vector2(0.4f, 0.4f);
        anchor.transform.localPosition = new Vector3(level.point, 0f);
        return picture;
    }

    private static void GroundBand(GameObject picture, float top)
    {
        float bottom = -GameScene.ViewHeight * 0.5f;
        if (top <= bottom) return;
        var band = new GameObject(GroundId, picture.transform).AddComponent<SpriteRenderer>();
        band.color = Palette.Wall;
        band.size = new Vector2(GameScene.ViewWidth, top - bottom);
        band.transform.localPosition = new Vector3(0f, (top + bottom) * 0.5f, 0f);
    }

    private static void Shrink(GameObject placed, GameObject picture)
    {
        var local = placed.transform.position;
        placed.transform.SetParent(picture.transform, false);
        placed.transform.localPosition = local;
        foreach (var part in placed.GetComponentsInChildren<Transform>(true)) part.gameObject.tag = GameObject.Untagged;
        foreach (var body in placed.GetComponentsInChildren<Rigidbody2D>(true)) body.simulated = false;
    }

    private static string TryReadLevelFile()
    {
        try { return System.IO.File.ReadAllText(LevelManager.JsonPath()); }
        catch (Exception error) when (error is System.IO.IOException or UnauthorizedAccessException) { return ""; }
    }
}
