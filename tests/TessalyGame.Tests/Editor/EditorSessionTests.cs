/*
 * Drives the level editor through palette, mouse and keys, as a designer would, and checks what
 * ends up in the session, the scene and the level file. Each test opens its own EditorProject, so
 * scene and file start fresh, and the editor's last message serves as the main report of success
 * or refusal. PlaceFromPalette is the common way in: it leaves the new object selected, and the
 * key and knob steps that follow act on that selection. Tests that enter a test play with P fetch
 * project.Editor again, and compare JSON captures taken before P and after R to show that the
 * arrangement came back.
 */
using System.Linq;
using System.Numerics;
using Tessaly.Engine;
using TessalyGame.Headless;
using Xunit;
using Object = Tessaly.Engine.Object;

namespace TessalyGame.Tests.Editor;

/// <summary>The editor driven as a designer drives it: palette, mouse and keys, then the level played in the game.</summary>
public class EditorSessionTests
{
    private static readonly Vector2 GroundAt = new(0f, -5.3f);
    private static readonly Vector2 BlockAt = new(1.9f, -3f);
    private static readonly Vector2 WinningShot = new(-2.9f, -1.2f);

    /// <summary>
    /// The whole path in one run: place, drag, save, read the record back from the file, then play
    /// it. The shot can only win if the saved positions are right, because the game builds level 3
    /// from the file.
    /// </summary>
    [Fact]
    public void A_level_placed_and_saved_in_the_editor_is_played_and_won_in_the_game()
    {
        using var project = new EditorProject();
        // Records are separated by a semicolon and a line feed. With 1 and 2 taken, the editor
        // must offer 3, the first free number, so the plain save below is not refused.
        project.WriteLevelFile("{\"levelNumber\":1,\"timeLvl\":20};\n{\"levelNumber\":2,\"timeLvl\":20}");
        var editor = project.Open();
        Assert.Equal(3, editor.session.levelNumber);

        PlaceFromPalette(project, editor, "Ground", GroundAt);
        // The block is first put in the wrong spot and then dragged, so the record must hold where
        // it ended, not where it was placed.
        PlaceFromPalette(project, editor, "Block", new Vector2(0.5f, -1f));
        project.Drag(new Vector2(0.5f, -1f), BlockAt);
        project.Keys(KeyCode.LeftControl, KeyCode.S);

        Assert.False(editor.session.messageIsError, editor.session.message);
        Assert.StartsWith("Saved level 3", editor.session.message);
        // Parsed from the text on disk, not from the scene. The order of records matters here:
        // index 1 below is taken to be the block.
        var saved = LevelFile.Find(project.LevelFileText, 3)!;
        Assert.Equal(new[] { "Ground", "Block" }, saved.listObstacleData.Select(o => o.id));
        Assert.True(Vector2.Distance(BlockAt, saved.listObstacleData[1].position) < 0.01f);

        var outcome = new HeadlessShot(project.Host).Play(3, WinningShot);
        Assert.Equal(ShotOutcome.Win, outcome.Outcome);
    }

    /// <summary>
    /// Level 2 is in the file and is loaded; 7 is not, and must start as a new level rather than as
    /// an error. Only the start of the message is compared, so the object count may follow it.
    /// </summary>
    [Theory]
    [InlineData(2, "Loaded level 2")]
    [InlineData(7, "Level 7 is new: place templates from the palette, then Ctrl+S saves it.")]
    public void Opening_the_editor_on_a_level_loads_it_or_starts_it_anew_without_an_error(int number, string told)
    {
        using var project = new EditorProject();
        project.WriteLevelFile("{\"levelNumber\":1,\"timeLvl\":20};\n{\"levelNumber\":2,\"timeLvl\":30}");
        // The number is handed over through the current session before Open, since opening is what
        // acts on it.
        EditorSession.Current().levelToOpen = number;
        var editor = project.Open();

        Assert.StartsWith(told, editor.session.message);
        Assert.False(editor.session.messageIsError);
        Assert.Equal(number, editor.session.levelNumber);
    }

    /// <summary>
    /// Covers two kinds of going back: undo and redo of single edits, and R, which restores the
    /// level after a test play without using up the undo history.
    /// </summary>
    [Fact]
    public void Edits_undo_and_redo_and_a_test_play_is_put_back_by_one_key()
    {
        using var project = new EditorProject();
        var editor = project.Open();
        PlaceFromPalette(project, editor, "Ground", GroundAt);
        PlaceFromPalette(project, editor, "Block", BlockAt);
        PlaceFromPalette(project, editor, "Crate", new Vector2(-1f, 0f));
        project.Drag(new Vector2(-1f, 0f), new Vector2(-0.5f, 1f));
        var crate = editor.Selected!;
        Assert.Equal(new Vector2(-0.5f, 1f), EditorProject.PositionOf(crate), new Vector2Close());

        project.Keys(KeyCode.LeftControl, KeyCode.Z);
        // The crate is looked up by name after every undo and redo instead of through the earlier
        // reference, so the check holds even if the object was rebuilt.
        Assert.Equal(new Vector2(-1f, 0f), EditorProject.PositionOf(Crate()), new Vector2Close());
        project.Keys(KeyCode.LeftControl, KeyCode.Y);
        Assert.Equal(new Vector2(-0.5f, 1f), EditorProject.PositionOf(Crate()), new Vector2Close());
        // Thirty steps without a test play must not move the crate: physics may not act on the
        // level while it is being edited.
        project.Host.Step(30);
        Assert.Equal(new Vector2(-0.5f, 1f), EditorProject.PositionOf(Crate()), new Vector2Close());
        string before = project.Capture(editor.session.levelNumber);

        // Counts the game's own end-of-level event. It must stay at zero although the manager
        // reports a win, and the level must not become solved, so a test play leaves the player's
        // progress alone.
        int ended = 0;
        GameManager.GameEnded += (_, _) => ended++;
        project.Keys(KeyCode.P);
        var playing = project.Editor;
        Assert.True(playing.session.testPlaying);
        Assert.NotNull(Object.FindObjectOfType<SawManager>());
        // The shot is a drag that starts at the ball's anchor; WinningShot is the pull relative to
        // it, not a point in the world.
        var anchor = EditorProject.PositionOf(playing.manager.BulletPos.gameObject);
        project.Drag(anchor, anchor + WinningShot);
        // RunUntil gives up after 600 steps, so a missed shot fails here instead of running on
        // without end.
        Assert.True(project.Host.RunUntil(() => playing.manager.win, 600));
        Assert.StartsWith("Hit", playing.session.message);
        Assert.Equal(0, ended);
        Assert.False(LevelManager.IsLevelSolved(playing.session.levelNumber));

        project.Keys(KeyCode.R);
        var editing = project.Editor;
        Assert.False(editing.session.testPlaying);
        // A test play must not leave the clock slowed or stopped, or editing would go on at the
        // wrong speed.
        Assert.Equal(1f, Time.timeScale);
        Assert.Null(Object.FindObjectOfType<SawManager>());
        EditorAssert.SameArrangement(before, project.Capture(editing.session.levelNumber));
        // One undo after the play takes back the drag made before it, from (-0.5, 1) to (-1, 0).
        // The history therefore survives the play, and the play adds no step of its own.
        project.Keys(KeyCode.LeftControl, KeyCode.Z);
        Assert.Equal(new Vector2(-1f, 0f), EditorProject.PositionOf(Crate()), new Vector2Close());
    }

    /// <summary>
    /// An ordinary object takes every edit, a portal pair refuses turning and mirroring, and the
    /// target can only be moved.
    /// </summary>
    [Fact]
    public void Keys_and_the_panel_edit_the_selection_but_only_move_the_target()
    {
        using var project = new EditorProject();
        var editor = project.Open();
        PlaceFromPalette(project, editor, "Ramp", new Vector2(0f, 0f));
        var ramp = editor.Selected!;

        project.Keys(KeyCode.Q);
        project.Keys(KeyCode.LeftShift, KeyCode.E);
        project.Keys(KeyCode.W);
        project.Keys(KeyCode.F);
        project.Keys(KeyCode.LeftShift, KeyCode.RightArrow);
        // The five strokes add up: Q and Shift+E leave a net turn of 14 degrees, W brings the
        // scale to 1.1, F turns its x negative, and Shift+Right moves the ramp by 0.01.
        Assert.Equal(14f, Angles.FromQuaternion(ramp.transform.rotation), 3);
        Assert.Equal(new Vector2(-1.1f, 1.1f), new Vector2(ramp.transform.localScale.X, ramp.transform.localScale.Y), new Vector2Close());
        Assert.Equal(new Vector2(0.01f, 0f), EditorProject.PositionOf(ramp), new Vector2Close());

        project.Keys(KeyCode.LeftControl, KeyCode.D);
        // The duplicate makes two; Delete must then remove just one of them, not both.
        Assert.Equal(2, GameObject.FindGameObjectsWithTag("Obstacle").Length);
        project.Keys(KeyCode.Delete);
        Assert.Single(GameObject.FindGameObjectsWithTag("Obstacle"));

        PlaceFromPalette(project, editor, "Conveyor", new Vector2(0f, 3f));
        var conveyor = editor.Selected!.GetComponent<ConveyorController>()!;
        editor.panel.knobs[0].PressPlus();
        editor.panel.knobs[1].PressPlus();
        // The captions are read after a step, which gives the panel a frame to refresh; the
        // component must agree with what they say.
        project.Host.Step();
        Assert.Equal(("speed 30°/s", "turns left"), (editor.panel.knobs[0].Caption, editor.panel.knobs[1].Caption));
        Assert.Equal((30f, RotateDirection.Left), (conveyor.rotateSpeed, conveyor.rotateDirection));
        // Two knobs were pressed but only one undo is sent. The speed must stay at 30, so the undo
        // may not take back both presses together.
        project.Keys(KeyCode.LeftControl, KeyCode.Z);
        Assert.Equal(30f, GameObject.FindGameObjectsWithTag("Obstacle").Single(o => o.name.StartsWith("Conveyor")).GetComponent<ConveyorController>()!.rotateSpeed);

        PlaceFromPalette(project, editor, PortalTemplates.PairUpName, new Vector2(0f, -3f));
        var pair = editor.Selected!;
        project.Keys(KeyCode.Q);
        Assert.True(editor.session.messageIsError);
        // Mirroring must leave the pair as it was: angle 0 and x scale still 1, not -1.
        project.Keys(KeyCode.F);
        Assert.Equal((0f, 1f), (Angles.FromQuaternion(pair.transform.rotation), pair.transform.localScale.X));

        var target = GameObject.Find("Stickman")!;
        var standing = EditorProject.PositionOf(target);
        // The click lands one unit above the target's position, which must still count as a hit on
        // it.
        project.Click(standing + new Vector2(0f, 1f));
        Assert.Same(target, editor.Selected);
        project.Keys(KeyCode.Q);
        Assert.True(editor.session.messageIsError);
        project.Keys(KeyCode.UpArrow);
        Assert.Equal(standing + new Vector2(0f, LevelEditor.NudgeStep), EditorProject.PositionOf(target), new Vector2Close());
    }

    /// <summary>
    /// Follows one file through refusal, overwrite, load and number entry. The steps build on each
    /// other: the later messages depend on which level the scene was last loaded from.
    /// </summary>
    [Fact]
    public void Saving_a_number_the_file_holds_is_refused_overwrite_and_load_say_what_they_did_and_digits_pick_the_number()
    {
        using var project = new EditorProject();
        var editor = project.Open();
        PlaceFromPalette(project, editor, "Wall", new Vector2(1f, -1f));
        project.Keys(KeyCode.LeftControl, KeyCode.S);
        string saved = project.LevelFileText;

        project.Keys(KeyCode.LeftControl, KeyCode.S);
        Assert.True(editor.session.messageIsError);
        Assert.Contains("already in the file", editor.session.message);
        Assert.Equal(saved, project.LevelFileText);

        // The limit 33 goes into the file and the scene is then set to 5, so reading 33 after the
        // load shows that the value came from the record.
        editor.manager.timeLvl = 33f;
        project.Keys(KeyCode.LeftControl, KeyCode.O);
        Assert.StartsWith("Overwrote level 1", editor.session.message);
        project.Keys(KeyCode.LeftControl, KeyCode.N);
        editor.manager.timeLvl = 5f;
        Assert.Empty(GameObject.FindGameObjectsWithTag("Obstacle"));
        // With unsaved changes the first Ctrl+L only warns; pressing it again loads.
        project.Keys(KeyCode.LeftControl, KeyCode.L);
        Assert.Contains("unsaved changes", editor.session.message);
        project.Keys(KeyCode.LeftControl, KeyCode.L);
        Assert.Equal("Loaded level 1: 1 object.", editor.session.message);
        Assert.False(editor.session.messageIsError);
        Assert.Equal(33f, editor.manager.timeLvl);

        // Only Wall has a template, hence 1 of 3. "Gone" and " Gone " differ by spaces alone and
        // must be reported as one missing name, not two.
        const string unknownTemplates = """{"levelNumber":9,"listObstacleData":[{"id":"Wall"},{"id":"Gone"},{"id":" Gone "}]}""";
        project.WriteLevelFile(project.LevelFileText + ";\n" + unknownTemplates);
        editor.session.levelNumber = 9;
        project.Keys(KeyCode.LeftControl, KeyCode.L);
        Assert.Equal("Loaded level 9: 1 of 3 objects; no template named \"Gone\".", editor.session.message);
        Assert.True(editor.session.messageIsError);
        editor.session.levelNumber = 1;

        // Digits typed in quick succession build one number that replaces the old one: 4 then 2
        // gives 42, not 142.
        project.Keys(KeyCode.Alpha4);
        project.Keys(KeyCode.Alpha2);
        Assert.Equal(42, editor.session.levelNumber);
        // The pause ends the number entry, so the next 1 starts afresh instead of making 421.
        // PageUp then raises it to 2.
        project.Host.Step(120);
        project.Keys(KeyCode.Alpha1);
        project.Keys(KeyCode.PageUp);
        // The scene was loaded from level 9, so overwriting 2 is first questioned. The second
        // press goes ahead and fails, because the file holds only 1 and 9.
        project.Keys(KeyCode.LeftControl, KeyCode.O);
        Assert.Contains("came from level 9", editor.session.message);
        project.Keys(KeyCode.LeftControl, KeyCode.O);
        Assert.True(editor.session.messageIsError);
        Assert.Contains("no level 2", editor.session.message);
    }

    [Fact]
    public void The_hill_selected_in_the_editor_shows_its_vertex_counts_and_its_outline_is_tuned_from_the_panel()
    {
        using var project = new EditorProject();
        var editor = project.Open();
        PlaceFromPalette(project, editor, TerrainTemplates.HillName, new Vector2(0f, -2f));
        var hill = editor.Selected!;
        var shape = hill.GetComponent<PolygonCollider2D>()!;
        var outline = editor.panel.knobs[0];
        var edge = editor.panel.knobs[1];
        // The point count of the untouched hill, to which the simplified outline is compared.
        int original = TerrainTemplates.HillSurfacePoints + 2;
        Assert.Equal($"outline 0.010: {original}→{shape.GetTotalPointCount()}", outline.Caption);

        // Each press changes the tolerance by 0.005: six take it from 0.010 to 0.040, and eight
        // back bring it to 0, where every original point must return.
        for (int i = 0; i < 6; i++) outline.PressPlus();
        project.Host.Step();
        int coarse = shape.GetTotalPointCount();
        Assert.Equal($"outline 0.040: {original}→{coarse}", outline.Caption);
        for (int i = 0; i < 8; i++) outline.PressMinus();
        project.Host.Step();
        Assert.Equal(original, shape.GetTotalPointCount());
        Assert.Equal($"outline 0.000: {original}→{original}", outline.Caption);

        edge.PressPlus();
        project.Host.Step();
        // The edge collider is fetched after the knob press and a step, and its point count only
        // has to fall within a range.
        var line = hill.GetComponent<EdgeCollider2D>()!;
        Assert.StartsWith("edge 0.015: ", edge.Caption);
        Assert.InRange(line.pointCount, 3, 60);
        Assert.True(coarse < original);
    }

    [Theory]
    [InlineData(14)]
    [InlineData(25)]
    [InlineData(43)]
    [InlineData(61)]
    public void A_shipped_level_of_each_family_loads_plays_and_is_put_back_whole(int level)
    {
        string shipped = EditorProject.ShippedLevelFile();
        using var project = new EditorProject();
        project.WriteLevelFile(shipped);
        var editor = project.Open();
        editor.session.levelNumber = level;
        editor.Load();
        Assert.False(editor.session.messageIsError, editor.session.message);
        string loaded = project.Capture(level);
        // Compares the file's record with a capture of the loaded scene, so anything that loading
        // drops or alters shows up before the test play begins.
        EditorAssert.SameArrangement(JsonUtility.ToJson(LevelFile.Find(shipped, level)!), loaded);

        project.Keys(KeyCode.P);
        var anchor = EditorProject.PositionOf(project.Editor.manager.BulletPos.gameObject);
        // Whether this short pull hits does not matter. The 120 steps give the level time to move
        // or break, so that R has something to restore.
        project.Drag(anchor, anchor + new Vector2(-0.6f, -0.4f));
        project.Host.Step(120);
        project.Keys(KeyCode.R);

        EditorAssert.SameArrangement(loaded, project.Capture(level));
    }

    /// <summary>
    /// Single throws unless there is exactly one crate, so a lookup also fails if an undo left a
    /// second copy behind.
    /// </summary>
    private static GameObject Crate() => GameObject.FindGameObjectsWithTag("Obstacle").Single(o => o.name.StartsWith("Crate"));

    /// <summary>
    /// Arms a template and clicks once to place it. The click must disarm the palette, or the next
    /// click would place another object, and must select the new one, which callers then read from
    /// editor.Selected.
    /// </summary>
    private static void PlaceFromPalette(EditorProject project, LevelEditor editor, string template, Vector2 at)
    {
        Assert.True(editor.panel.palette!.Choose(template));
        Assert.Equal(template, editor.Armed!.name);
        project.Click(at);
        Assert.Null(editor.Armed);
        Assert.Equal(template, LevelManager.TemplateName(editor.Selected!.name));
    }

    private sealed class Vector2Close : System.Collections.Generic.IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) < 1e-3f;
        /// <summary>
        /// Vectors that count as equal within the tolerance must share a hash code, so all get the
        /// same one.
        /// </summary>
        public int GetHashCode(Vector2 v) => 0;
    }
}
