using System;
using System.IO;
using System.Numerics;
using Tessaly.Engine;
using Tessaly.Engine.UI;

namespace TessalyGame;

/// <summary>
/// The level designer's tools in the editor scene: place templates from the palette, select, drag, rotate,
/// scale, flip, nudge, duplicate and delete them, move the target and the slingshot, with undo and redo.
/// The selection is in LevelEditor.Selection.cs, the pointer and the view in LevelEditor.Pointer.cs, the file
/// operations in LevelEditor.Files.cs, the test play in LevelEditor.TestPlay.cs.
/// </summary>
public partial class LevelEditor : MonoBehaviour
{
    /// <summary>The grid sizes Shift+G goes through; the first is where a session starts.</summary>
    public static readonly float[] GridSteps = { 0.25f, 0.5f, 1f, 0.1f };
    public const float NudgeStep = 0.05f;
    public const float FineNudgeStep = 0.01f;
    public const float RotateStep = 15f;
    public const float FineRotateStep = 1f;
    public const float ScaleStep = 1.1f;
    public const float FineScaleStep = 1.01f;
    public const float SmallestScale = 0.05f;
    public const float DuplicateOffset = 0.3f;
    public const float AnchorPickRadius = 0.35f;
    public const int LargestLevelNumber = OwnLevels.LastNumber;
    public const float TypingPause = 1.5f;

    [NonSerialized] public EditorSession session = null!;
    [NonSerialized] public GameManager manager = null!;
    [NonSerialized] public LevelManager levelManager = null!;
    [NonSerialized] public ObstacleManager catalogue = null!;
    [NonSerialized] public EditorGuides guides = null!;
    [NonSerialized] public EditorPanel panel = null!;
    [NonSerialized] private GameObject? armed;
    [NonSerialized] private float lastDigitAt = float.NegativeInfinity;

    public GameObject? Armed => armed;
    private GameObject Target => GameObject.Find(LevelManager.StickmanName)!;
    private GameObject Anchor => manager.BulletPos.gameObject;

    protected override void Start()
    {
        Application.wantsToQuit = MayQuit;
        if (session.testPlaying) return;
        if (session.levelNumber < 0) session.levelNumber = NextFreeLevelNumber();
        if (session.levelToOpen is int opening)
        {
            session.levelToOpen = null;
            session.levelNumber = opening;
            // A number nobody has saved yet is where a new level begins, not a failed load.
            if (InLevelFile(opening)) Load();
            else session.Tell($"Level {opening} is new: place templates from the palette, then Ctrl+S saves it.");
        }
        foreach (var placed in GameObject.FindGameObjectsWithTag(ObstacleTemplates.ObstacleTag)) Freeze(placed);
        session.savedArrangement ??= Arrangement();
        RestoreSelection();
        guides.ShowGrid(session.gridStep);
        guides.grid.SetActive(session.gridOn);
        if (session.message.Length == 0) session.Tell(StartMessage());
        panel.Refresh();
    }

    protected override void OnDestroy()
    {
        if (Application.wantsToQuit == MayQuit) Application.wantsToQuit = null;
    }

    protected override void Update()
    {
        if (session.testPlaying) HandleTestPlayKeys();
        else
        {
            FollowProving();
            if (HandleBrowser()) return;
            HandleKeys();
            if (panel.help!.IsOpen) return;
            HandleWheel();
            HandlePointer();
            HandlePan();
            FollowGhost();
        }
    }

    protected override void LateUpdate()
    {
        // The scene a test play is leaving is not the editing scene, even once the session says editing again.
        if (!panel.forTestPlay)
        {
            guides.Outline(SelectionBounds());
            ShowProof();
            panel.palette?.Highlight(armed);
        }
        panel.Refresh();
    }

    private void HandleKeys()
    {
        if (HandleHelpKeys() || HandleTypingKeys()) return;
        bool ctrl = Input.GetKey(KeyCode.LeftControl) || Input.GetKey(KeyCode.RightControl);
        bool fine = Input.GetKey(KeyCode.LeftShift) || Input.GetKey(KeyCode.RightShift);
        if (ctrl)
        {
            if (Input.GetKeyDown(KeyCode.S)) SaveNew();
            else if (Input.GetKeyDown(KeyCode.O)) Overwrite();
            else if (Input.GetKeyDown(KeyCode.L)) Load();
            else if (Input.GetKeyDown(KeyCode.N)) Clear();
            else if (Input.GetKeyDown(KeyCode.Z)) { if (fine) Redo(); else Undo(); }
            else if (Input.GetKeyDown(KeyCode.Y)) Redo();
            else if (Input.GetKeyDown(KeyCode.D)) Duplicate();
            else if (Input.GetKeyDown(KeyCode.C)) CopySelection();
            else if (Input.GetKeyDown(KeyCode.A)) SelectEverything();
            else if (Input.GetKeyDown(KeyCode.V)) Paste();
            else if (Input.GetKeyDown(KeyCode.E)) Export();
            else if (Input.GetKeyDown(KeyCode.I)) Import();
            else if (Input.GetKeyDown(KeyCode.P)) Prove();
            else if (Input.GetKeyDown(KeyCode.B)) OpenBrowser();
            return;
        }
        if (TypeDigit()) return;
        if (Input.GetKeyDown(KeyCode.P)) StartTestPlay();
        else if (Input.GetKeyDown(KeyCode.G)) { if (fine) NextGridSize(); else ToggleGrid(); }
        else if (Input.GetKeyDown(KeyCode.Escape) && session.proof != null) HideProof();
        else if (Input.GetKeyDown(KeyCode.Escape)) { armed = null; HideGhost(); Select(null); }
        else if (Input.GetKeyDown(KeyCode.Backspace) && Typing()) EraseDigit();
        else if (Input.GetKeyDown(KeyCode.Delete) || Input.GetKeyDown(KeyCode.Backspace)) DeleteSelected();
        else if (Input.GetKeyDown(KeyCode.PageUp)) NextLevelNumber();
        else if (Input.GetKeyDown(KeyCode.PageDown)) PreviousLevelNumber();
        else if (Input.GetKeyDown(KeyCode.Q)) Rotate(fine ? FineRotateStep : RotateStep);
        else if (Input.GetKeyDown(KeyCode.E)) Rotate(-(fine ? FineRotateStep : RotateStep));
        else if (Input.GetKeyDown(KeyCode.W)) Scale(fine ? FineScaleStep : ScaleStep);
        else if (Input.GetKeyDown(KeyCode.S)) Scale(1f / (fine ? FineScaleStep : ScaleStep));
        else if (Input.GetKeyDown(KeyCode.F)) Flip();
        else HandleNudge(fine);
    }

    // F1 opens and closes the key card; while it is open, no other key reaches the level.
    private bool HandleHelpKeys()
    {
        var help = panel.help!;
        bool wasOpen = help.IsOpen;
        if (Input.GetKeyDown(KeyCode.F1) || (wasOpen && Input.GetKeyDown(KeyCode.Escape))) help.Toggle();
        return wasOpen || help.IsOpen;
    }

    // Digits typed in quick succession make the level number: 4 then 2 is level 42; a pause starts a new
    // number, and so does a digit that would pass the largest number. No level is numbered 0.
    private bool TypeDigit()
    {
        for (var key = KeyCode.Alpha0; key <= KeyCode.Alpha9; key++)
        {
            if (!Input.GetKeyDown(key)) continue;
            int digit = key - KeyCode.Alpha0;
            bool going = Typing() && session.levelNumber * 10 + digit <= LargestLevelNumber;
            int typed = going ? session.levelNumber * 10 + digit : digit;
            if (typed >= 1) session.levelNumber = typed;
            lastDigitAt = Time.unscaledTime;
            return true;
        }
        return false;
    }

    private bool Typing() => Time.unscaledTime - lastDigitAt <= TypingPause;

    // While a number is being typed, Backspace takes back its last digit and never deletes the selection.
    private void EraseDigit()
    {
        if (session.levelNumber >= 10) session.levelNumber /= 10;
        lastDigitAt = Time.unscaledTime;
    }

    private void HandleNudge(bool fine)
    {
        float step = session.gridOn ? session.gridStep : fine ? FineNudgeStep : NudgeStep;
        var by = Vector2.Zero;
        if (Input.GetKeyDown(KeyCode.LeftArrow)) by.X -= step;
        if (Input.GetKeyDown(KeyCode.RightArrow)) by.X += step;
        if (Input.GetKeyDown(KeyCode.UpArrow)) by.Y += step;
        if (Input.GetKeyDown(KeyCode.DownArrow)) by.Y -= step;
        if (by != Vector2.Zero && selection.Count > 0) Edit(() => { foreach (var target in selection) MoveTo(target, PositionOf(target) + by); });
    }

    /// <summary>Arms a template: the next click in the level places it there.</summary>
    public void Arm(GameObject template)
    {
        armed = template;
        session.Tell($"Click in the level to place {template.name}; Esc cancels.");
    }

    private void PlaceArmed(Vector2 at)
    {
        var template = armed!;
        armed = null;
        HideGhost();
        session.history.Record(Arrangement());
        var placed = Instantiate(template, new Vector3(Snap(at), 0f), Quaternion.Identity);
        Freeze(placed);
        Select(placed);
        WarnIfOutsideFrame(placed);
        TellPlaced($"Placed {template.name}.");
    }

    // The designer hears of the object limit while placing, long before a save would be refused.
    private void TellPlaced(string done)
    {
        int count = GameObject.FindGameObjectsWithTag(ObstacleTemplates.ObstacleTag).Length;
        if (count < LevelLimits.WarnObjects) session.Tell(done);
        else session.Tell($"{done} The level has {count} objects; it may hold {LevelLimits.MaxObjects}.", isError: count > LevelLimits.MaxObjects);
    }

    public void ToggleGrid()
    {
        session.gridOn = !session.gridOn;
        guides.grid.SetActive(session.gridOn);
    }

    /// <summary>Switches to the next grid size, and shows the grid.</summary>
    public void NextGridSize()
    {
        int at = Array.IndexOf(GridSteps, session.gridStep);
        session.gridStep = GridSteps[(at + 1) % GridSteps.Length];
        guides.ShowGrid(session.gridStep);
        session.gridOn = true;
        guides.grid.SetActive(true);
        session.Tell(FormattableString.Invariant($"Grid of {session.gridStep:0.##} units: placing, dragging and the arrows snap to it."));
    }

    public void Undo() => Restore(session.history.Undo(Arrangement()), "Undone.", "Nothing to undo.");

    public void Redo() => Restore(session.history.Redo(Arrangement()), "Redone.", "Nothing to redo.");

    private static bool InLevelFile(int number)
    {
        var path = LevelManager.JsonPath();
        try { return File.Exists(path) && LevelFile.Find(File.ReadAllText(path), number) != null; }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException) { return true; }
    }

    /// <summary>The scene as it stands, as the record a save would write.</summary>
    public LevelData Arrangement() => LevelManager.CaptureScene(session.levelNumber);

    private void Restore(LevelData? arrangement, string done, string nothing)
    {
        if (arrangement == null)
        {
            session.Tell(nothing);
            return;
        }
        Rebuild(arrangement);
        session.Tell(done);
    }

    private void Rebuild(LevelData arrangement)
    {
        Select(null);
        levelManager.ClearScene();
        foreach (var placed in LevelManager.Build(arrangement, manager.blueBallPrefab, catalogue)) Freeze(placed);
        manager.timeLvl = arrangement.timeLvl;
        BallToAnchor();
    }

    private void Edit(Action change)
    {
        session.history.Record(Arrangement());
        change();
    }

    private void MoveTo(GameObject target, Vector2 position)
    {
        target.transform.position = new Vector3(position, 0f);
        if (target == Anchor) BallToAnchor();
    }

    private void BallToAnchor() => manager.Bullet.transform.position = Anchor.transform.position;

    // Placed objects stand still while the level is edited; the test play builds them afresh.
    private static void Freeze(GameObject placed)
    {
        foreach (var body in placed.GetComponentsInChildren<Rigidbody2D>(true))
        {
            body.isKinematic = true;
            body.velocity = Vector2.Zero;
            body.angularVelocity = 0f;
        }
    }

    /// <summary>What is under a world point: the slingshot, else the smallest object whose picture covers it.</summary>
    public GameObject? Pick(Vector2 point)
    {
        if (Vector2.Distance(point, PositionOf(Anchor)) <= AnchorPickRadius) return Anchor;
        GameObject? best = null;
        float bestArea = float.MaxValue;
        foreach (var candidate in GameObject.FindGameObjectsWithTag(ObstacleTemplates.ObstacleTag))
            Consider(candidate, point, ref best, ref bestArea);
        Consider(Target, point, ref best, ref bestArea);
        return best;
    }

    private static void Consider(GameObject candidate, Vector2 point, ref GameObject? best, ref float bestArea)
    {
        if (BoundsOf(candidate) is not Rect box || !box.Contains(point)) return;
        float area = box.width * box.height;
        if (area > bestArea) return;
        best = candidate;
        bestArea = area;
    }

    /// <summary>The world rectangle around everything an object draws, or null if it draws nothing.</summary>
    public static Rect? BoundsOf(GameObject target)
    {
        Rect? box = null;
        foreach (var renderer in target.GetComponentsInChildren<Renderer>())
        {
            if (!renderer.TryGetBounds(out var r)) continue;
            box = box is Rect b
                ? Rect.MinMaxRect(MathF.Min(b.xMin, r.xMin), MathF.Min(b.yMin, r.yMin), MathF.Max(b.xMax, r.xMax), MathF.Max(b.yMax, r.yMax))
                : r;
        }
        return box;
    }

    public string DescribeSelection()
    {
        if (armed != null) return $"Placing {armed.name}: click in the level.";
        var selected = Selected;
        if (selected == null) return "Click or box-select objects, or pick a template below to place one. F1: keys.";
        if (selection.Count > 1) return $"{Objects(selection.Count)} selected: drag, arrows, Q/E, W/S, F, Ctrl+D, Ctrl+C, Del act on all";
        // One object's values are typed in the fields beside its name.
        return selected.CompareTag(ObstacleTemplates.ObstacleTag) ? LevelManager.TemplateName(selected.name) : selected.name;
    }

    private Vector2 Snap(Vector2 point) => session.gridOn
        ? new Vector2(MathF.Round(point.X / session.gridStep) * session.gridStep, MathF.Round(point.Y / session.gridStep) * session.gridStep)
        : point;

    private static float KeepSize(float value) => MathF.Abs(value) < SmallestScale ? MathF.CopySign(SmallestScale, value) : value;

    private static Vector2 PositionOf(GameObject target) => new(target.transform.position.X, target.transform.position.Y);

    private static bool PointerOverUI() => EventSystem.current != null && EventSystem.current.IsPointerOverGameObject();

    private static Vector2 PointerWorld()
    {
        var p = Camera.main!.ScreenToWorldPoint(Input.mousePosition);
        return new Vector2(p.X, p.Y);
    }
}
