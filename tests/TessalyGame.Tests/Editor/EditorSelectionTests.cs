/*
 * Covers editing by selection, clipboard, view, typed values and placing from the palette, by
 * playing scripted input into a headless editor. Most tests place objects directly, act through
 * keys and mouse, and then compare positions, messages or the objects tagged Obstacle. ShiftClick
 * and Wheel build the input sequences EditorProject has no helper for, and Close compares
 * positions with a small tolerance. Left, Right and Far are shared positions: a box around the
 * first two leaves out the third.
 */
using System.Linq;
using System.Numerics;
using Tessaly.Engine;
using Xunit;

namespace TessalyGame.Tests.Editor;

/// <summary>Several objects selected at once, by Shift-click and by a box, edited together; copy and paste; the view's zoom and pan.</summary>
public class EditorSelectionTests
{
    private static readonly Vector2 Left = new(-1.5f, 0f);
    private static readonly Vector2 Right = new(1.5f, 0f);
    private static readonly Vector2 Far = new(0f, 3f);

    [Fact]
    public void A_box_and_shift_clicks_build_a_selection_that_moves_turns_and_deletes_together_and_undo_brings_all_back()
    {
        using var project = new EditorProject();
        var editor = project.Open();
        var left = project.Place("BlockSmall", Left);
        var right = project.Place("BlockSmall", Right);
        var far = project.Place("BlockSmall", Far);

        // The drag begins on empty ground, so it draws a box; its top at y = 1 leaves out Far at y
        // = 3. Sorting by x makes the check independent of the order of selection.
        project.Drag(new Vector2(-2.5f, -1f), new Vector2(2.5f, 1f));
        Assert.Equal(new[] { left, right }, editor.Selection.OrderBy(o => o.transform.position.X));
        ShiftClick(project, Far);
        Assert.Equal(3, editor.Selection.Count);
        // Shift-clicking an object already selected takes it out again, leaving the two from the
        // box.
        ShiftClick(project, Far);
        Assert.Equal(2, editor.Selection.Count);

        // This drag begins on a selected object, so it moves the whole selection by the same
        // offset instead of starting a box.
        project.Drag(Left, Left + new Vector2(0.5f, 1f));
        Assert.Equal(Left + new Vector2(0.5f, 1f), EditorProject.PositionOf(left), new Close());
        Assert.Equal(Right + new Vector2(0.5f, 1f), EditorProject.PositionOf(right), new Close());
        Assert.Equal(Far, EditorProject.PositionOf(far), new Close());

        // The turn is about the middle of the group, not about each object: with the blocks at
        // (-1, 1) and (2, 1) the centre is (0.5, 1), and half a turn makes them change places.
        editor.Rotate(180f);
        Assert.Equal(Right + new Vector2(0.5f, 1f), EditorProject.PositionOf(left), new Close());
        Assert.Equal(Left + new Vector2(0.5f, 1f), EditorProject.PositionOf(right), new Close());

        project.Keys(KeyCode.Delete);
        Assert.Equal("Deleted 2 objects; Ctrl+Z brings it back.", editor.session.message);
        Assert.Single(GameObject.FindGameObjectsWithTag("Obstacle"));
        // One undo restores both deleted blocks, as the deletion was one step; with Far that makes
        // three.
        project.Keys(KeyCode.LeftControl, KeyCode.Z);
        Assert.Equal(3, GameObject.FindGameObjectsWithTag("Obstacle").Length);
    }

    [Fact]
    public void Objects_copied_in_one_level_paste_into_another_and_are_saved_with_it()
    {
        using var project = new EditorProject();
        project.WriteLevelFile("""{"levelNumber":1,"timeLvl":20};""" + "\n" + """{"levelNumber":2,"timeLvl":20}""");
        var editor = project.Open();
        editor.session.levelNumber = 1;
        project.Keys(KeyCode.LeftControl, KeyCode.L);
        project.Place("Wall", Left, 30f);
        project.Place("Plank", Right);
        project.Drag(new Vector2(-2.5f, -1f), new Vector2(2.5f, 1f));
        project.Keys(KeyCode.LeftControl, KeyCode.C);
        Assert.StartsWith("Copied 2 objects", editor.session.message);

        editor.session.levelNumber = 2;
        project.Keys(KeyCode.LeftControl, KeyCode.L);
        // The first press only asks, because level 1 has unsaved objects; the second goes ahead.
        // The copied objects must outlive this load.
        project.Keys(KeyCode.LeftControl, KeyCode.L);
        Assert.Empty(GameObject.FindGameObjectsWithTag("Obstacle"));
        project.Keys(KeyCode.LeftControl, KeyCode.V);
        Assert.Equal(2, editor.Selection.Count);
        // A single press is enough: the scene came from level 2 and is written to level 2, so no
        // question is asked.
        project.Keys(KeyCode.LeftControl, KeyCode.O);

        var saved = LevelFile.Find(project.LevelFileText, 2)!.listObstacleData;
        Assert.Equal(new[] { "Wall", "Plank" }, saved.Select(o => o.id));
        // Pasted objects are shifted right and down from where they were copied, so a paste in the
        // same level would not hide the originals.
        var offset = new Vector2(LevelEditor.PasteOffset, -LevelEditor.PasteOffset);
        Assert.Equal(Left + offset, saved[0].position, new Close());
        Assert.Equal(30f, Angles.FromQuaternion(saved[0].rotation), 2);
    }

    [Fact]
    public void The_wheel_zooms_under_the_pointer_and_alt_with_the_wheel_turns_the_selection()
    {
        using var project = new EditorProject();
        var editor = project.Open();
        var crate = project.Place("BlockSmall", Right);
        editor.Select(crate);
        var camera = Camera.main!;
        float before = camera.orthographicSize;

        // Turning the wheel by negative notches zooms out, which means a larger orthographic size.
        Wheel(project, Right, -2f);
        Assert.True(camera.orthographicSize > before * 1.2f, $"{camera.orthographicSize} after {before}");
        var under = camera.ScreenToWorldPoint(camera.WorldToScreenPoint(new Vector3(Right, 0f)));
        Assert.Equal(Right, new Vector2(under.X, under.Y), new Close());
        // Without Alt the wheel must leave the selection's angle alone, even with an object
        // selected under the pointer.
        Assert.Equal(0f, Angles.FromQuaternion(crate.transform.rotation), 2);

        Wheel(project, Right, 1f, KeyCode.LeftAlt);
        Assert.Equal(LevelEditor.RotateStep, Angles.FromQuaternion(crate.transform.rotation), 2);
    }

    /// <summary>
    /// The string picks one of two places: a unit beyond the side of the view, or just above the
    /// lower edge of the top bar, which is inside the view but covered.
    /// </summary>
    [Theory]
    [InlineData("beside the view")]
    [InlineData("under the top bar")]
    public void An_object_left_outside_the_game_frame_is_pointed_out_when_it_is_dropped_and_when_the_level_is_saved(string where)
    {
        using var project = new EditorProject();
        var editor = project.Open();
        var crate = project.Place("BlockSmall", Right);
        // The solver calls a level unfair for the same objects, so the editor warns of exactly those.
        var outside = where == "beside the view"
            ? new Vector2(GameScene.ViewWidth * 0.5f + 1f, 0f)
            : new Vector2(0f, PlayableFrame.BarBottom + 0.2f);

        project.Drag(Right, outside);
        Assert.True(editor.session.messageIsError);
        Assert.Equal("Outside the game frame, where the player cannot see it: BlockSmall.", editor.session.message);
        // Saving is not blocked by the warning; the message about the save carries it at its end.
        editor.SaveNew();
        Assert.EndsWith("Outside the game frame: BlockSmall.", editor.session.message);
        Assert.NotNull(crate);
    }

    [Fact]
    public void The_key_card_holds_the_keys_while_open_and_shift_g_steps_the_grid_size()
    {
        using var project = new EditorProject();
        var editor = project.Open();
        var block = project.Place("BlockSmall", Right);
        editor.Select(block);

        project.Keys(KeyCode.F1);
        Assert.True(editor.panel.help!.IsOpen);
        // With the card open Delete must not reach the level, and the Escape that follows closes
        // the card without also clearing the selection.
        project.Keys(KeyCode.Delete);
        Assert.Single(GameObject.FindGameObjectsWithTag("Obstacle"));
        project.Keys(KeyCode.Escape);
        Assert.False(editor.panel.help.IsOpen);
        Assert.Same(block, editor.Selected);

        // Shift+G both switches the grid on and moves to the next step size; the arrow key then
        // moves the block by exactly that step.
        project.Keys(KeyCode.LeftShift, KeyCode.G);
        Assert.True(editor.session.gridOn);
        Assert.Equal(LevelEditor.GridSteps[1], editor.session.gridStep);
        project.Keys(KeyCode.RightArrow);
        Assert.Equal(Right + new Vector2(LevelEditor.GridSteps[1], 0f), EditorProject.PositionOf(block), new Close());
    }

    /// <summary>
    /// Keys are pressed one after another, so the text grows a character at a time: 2, Backspace, 3
    /// leaves 3, and the minus and the period are accepted as part of -1.25.
    /// </summary>
    [Theory]
    [InlineData(LevelEditor.Property.X, new[] { KeyCode.Minus, KeyCode.Alpha1, KeyCode.Period, KeyCode.Alpha2, KeyCode.Alpha5 }, -1.25f)]
    [InlineData(LevelEditor.Property.Angle, new[] { KeyCode.Alpha3, KeyCode.Alpha0 }, 30f)]
    [InlineData(LevelEditor.Property.ScaleY, new[] { KeyCode.Alpha2, KeyCode.Backspace, KeyCode.Alpha3 }, 3f)]
    public void A_value_typed_into_a_field_of_the_panel_is_set_on_enter_and_undone_by_ctrl_z(LevelEditor.Property property, KeyCode[] typed, float expected)
    {
        using var project = new EditorProject();
        var editor = project.Open();
        var block = project.Place("BlockSmall", Right);
        editor.Select(block);
        project.Host.Step();

        var field = editor.panel.fields.Single(f => f.property == property).field;
        TessalyGame.Tests.Support.UiClick.Click(project.Host, field);
        Assert.Equal(property, editor.TypingInto);
        foreach (var key in typed) project.Keys(key);
        project.Keys(KeyCode.Return);

        Assert.Null(editor.TypingInto);
        float value = property switch
        {
            LevelEditor.Property.X => block.transform.position.X,
            LevelEditor.Property.Angle => Angles.FromQuaternion(block.transform.rotation),
            _ => block.transform.localScale.Y,
        };
        Assert.Equal(expected, value, 3);
        project.Keys(KeyCode.LeftControl, KeyCode.Z);
        // Undo may put a new object in place of the old one, so the block is looked up again. In
        // the X case this shows it going from -1.25 back to 1.5.
        Assert.Equal(Right, EditorProject.PositionOf(editor.Selected ?? GameObject.FindGameObjectsWithTag("Obstacle")[0]), new Close());
    }

    [Fact]
    public void Esc_leaves_a_typed_value_and_a_lone_minus_is_no_number()
    {
        using var project = new EditorProject();
        var editor = project.Open();
        var block = project.Place("BlockSmall", Right);
        editor.Select(block);

        // Escape ends the typing and drops the 4; the same key must not clear the selection as
        // well.
        editor.StartTyping(LevelEditor.Property.Y);
        project.Keys(KeyCode.Alpha4);
        project.Keys(KeyCode.Escape);
        Assert.Equal("Left as it was.", editor.session.message);
        Assert.Same(block, editor.Selected);

        // A minus alone cannot be read as a number, so Enter reports an error and the block keeps
        // its place.
        editor.StartTyping(LevelEditor.Property.Y);
        project.Keys(KeyCode.Minus);
        project.Keys(KeyCode.Return);
        Assert.True(editor.session.messageIsError);
        Assert.Equal(Right, EditorProject.PositionOf(block), new Close());
    }

    [Fact]
    public void An_armed_template_shows_a_ghost_under_the_pointer_that_is_no_part_of_the_level()
    {
        using var project = new EditorProject();
        var editor = project.Open();
        // Choosing a template arms it without placing anything; the ghost appears once the pointer
        // has moved over the view.
        Assert.True(editor.panel.palette!.Choose("Crate"));
        var script = new ScriptedInput().MoveWorld(project.Host.frame + 1, Right);
        project.Host.script = script;
        project.Host.Step(3);

        var ghost = editor.Ghost!;
        Assert.NotNull(ghost);
        Assert.Equal(Right, EditorProject.PositionOf(ghost), new Close());
        // The ghost must be missing both from the tagged objects and from the captured
        // arrangement, or it would be saved with the level.
        Assert.Empty(GameObject.FindGameObjectsWithTag("Obstacle"));
        Assert.Empty(editor.Arrangement().listObstacleData);

        // The click places the real object and disarms the template, so the ghost goes and one
        // crate remains.
        project.Click(Right);
        Assert.Null(editor.Ghost);
        Assert.Single(GameObject.FindGameObjectsWithTag("Obstacle"));
    }

    /// <summary>
    /// Shift goes down a frame before the press and comes up a frame after the release, so it is
    /// held for the whole click. Six frames run the script to its end.
    /// </summary>
    private static void ShiftClick(EditorProject project, Vector2 at)
    {
        var script = new ScriptedInput().KeyDown(project.Host.frame + 1, KeyCode.LeftShift)
            .PressWorld(project.Host.frame + 2, at).ReleaseWorld(project.Host.frame + 3, at).KeyUp(project.Host.frame + 4, KeyCode.LeftShift);
        project.Host.script = script;
        project.Host.Step(6);
    }

    /// <summary>
    /// The pointer and any held key are in place a frame before the wheel turns. The wheel is set
    /// back to 0 on the next frame, so the notches count once.
    /// </summary>
    private static void Wheel(EditorProject project, Vector2 at, float notches, KeyCode? held = null)
    {
        int f = project.Host.frame;
        var script = new ScriptedInput().MoveWorld(f + 1, at);
        if (held is KeyCode key) script.KeyDown(f + 1, key).KeyUp(f + 3, key);
        script.Wheel(f + 2, notches).Wheel(f + 3, 0f);
        project.Host.script = script;
        project.Host.Step(5);
    }

    /// <summary>
    /// Positions pass through screen coordinates and rotations, so they are compared within 0.001.
    /// Values that count as equal must share a hash, which a tolerance allows only with a constant
    /// one.
    /// </summary>
    private sealed class Close : System.Collections.Generic.IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) < 1e-3f;
        public int GetHashCode(Vector2 v) => 0;
    }
}
