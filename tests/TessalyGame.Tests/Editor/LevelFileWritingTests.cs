/*
 * Checks how level records travel between the scene and the project's level file, byte for byte
 * where the file must stay untouched. Most tests build a scene with project.Place and call
 * project.Levels directly, where failures surface as exceptions or a false result. Others go
 * through the editor's SaveNew and Load, which turn the same failures into an error message in the
 * session. Project.Capture gives the JSON that a save of the current scene would write, and so
 * serves as the expected text.
 */
using System;
using System.IO;
using System.Linq;
using System.Numerics;
using Tessaly.Engine;
using Xunit;
using Object = Tessaly.Engine.Object;

namespace TessalyGame.Tests.Editor;

/// <summary>The editor's capture, save, overwrite and load of level records in a project's level file.</summary>
public class LevelFileWritingTests
{
    [Fact]
    public void Saving_5_then_6_creates_the_file_then_appends_after_a_separator_and_a_line_feed()
    {
        using var project = new EditorProject();
        project.Open();
        project.Place("Wall", new Vector2(1f, -2f));

        project.Levels.SaveLevel(5);
        string record5 = project.Capture(5);
        // The first record stands alone, with no separator before or after it.
        Assert.Equal(record5, project.LevelFileText);

        project.Levels.SaveLevel(6);
        Assert.Equal(record5 + ";\n" + project.Capture(6), project.LevelFileText);
        // The backup holds the text from before the latest save, here record 5 alone.
        Assert.Equal(record5, File.ReadAllText(project.LevelFilePath + ".bak"));
        // A negative number must write nothing at all.
        project.Levels.SaveLevel(-1);
        Assert.Equal(record5 + ";\n" + project.Capture(6), project.LevelFileText);
    }

    [Fact]
    public void Overwriting_5_keeps_6_and_puts_a_line_feed_before_the_new_5_and_the_old_text_in_the_backup()
    {
        using var project = new EditorProject();
        project.Open();
        project.Levels.SaveLevel(5);
        project.Levels.SaveLevel(6);
        string before = project.LevelFileText;
        // Splitting "5;\n6" at the semicolon leaves the line feed at the front of the second
        // piece, so record6 begins with it.
        string record6 = before.Split(';')[1];

        project.Place("Block", new Vector2(0.5f, -1f), 30f, 1.5f);
        Assert.True(project.Levels.OverwriteLevel(5));

        // The new record takes the old one's place with a line feed before it: "5;\n6" becomes
        // "\n5;\n6", and record 6 keeps its exact text.
        Assert.Equal("\n" + project.Capture(5) + ";" + record6, project.LevelFileText);
        Assert.Equal(before, File.ReadAllText(project.LevelFilePath + ".bak"));
        Assert.Equal(5, LevelFile.Find(project.LevelFileText, 5)!.levelNumber);
        // The block was placed after both saves, so one object here means that the new content was
        // written.
        Assert.Single(LevelFile.Find(project.LevelFileText, 5)!.listObstacleData);
    }

    [Fact]
    public void The_game_reads_an_overwritten_level_at_once_though_it_had_parsed_the_file_before()
    {
        using var project = new EditorProject();
        var editor = project.Open();
        project.Levels.SaveLevel(1);
        // This first read makes the game parse the file. Without it the test could pass even if an
        // overwrite left an older parsed copy in use.
        Assert.Equal(20f, LevelFile.Find(1)!.timeLvl);

        editor.manager.timeLvl = 21f;
        Assert.True(project.Levels.OverwriteLevel(1));

        Assert.Equal(21f, LevelFile.Find(1)!.timeLvl);
    }

    /// <summary>
    /// Tries both limits in turn. The scene is cleared in between, because otherwise the object
    /// limit would refuse the second save before the file size came into play.
    /// </summary>
    [Fact]
    public void A_save_beyond_the_object_or_the_file_limit_is_refused_with_a_message_and_the_file_unchanged()
    {
        using var project = new EditorProject();
        var editor = project.Open();
        project.Levels.SaveLevel(1);
        byte[] before = File.ReadAllBytes(project.LevelFilePath);
        // The loop includes its upper bound and so places 5001 objects, one too many. They form a
        // grid of 100 per row, 0.05 apart: number 250 lands at (2.5, 0.1).
        for (int i = 0; i <= LevelLimits.MaxObjects; i++) project.Place("BlockSmall", new Vector2(i % 100 * 0.05f, i / 100 * 0.05f));

        editor.session.levelNumber = 2;
        editor.SaveNew();
        Assert.True(editor.session.messageIsError);
        Assert.Contains("5001 objects, more than the 5000 a level may hold", editor.session.message);
        Assert.Equal(before, File.ReadAllBytes(project.LevelFilePath));

        editor.Clear();
        // Pads the file with spaces to at least 1 MiB over the limit, so its size is the only
        // thing wrong with it.
        project.WriteLevelFile(project.LevelFileText + new string(' ', (int)LevelLimits.MaxFileBytes + (1 << 20)));
        before = File.ReadAllBytes(project.LevelFilePath);
        editor.session.levelNumber = 2;
        editor.SaveNew();
        Assert.True(editor.session.messageIsError);
        Assert.Contains("more than the 8 MB the game reads", editor.session.message);
        Assert.Equal(before, File.ReadAllBytes(project.LevelFilePath));
    }

    [Fact]
    public void Placing_near_the_object_limit_tells_the_count()
    {
        using var project = new EditorProject();
        var editor = project.Open();
        // Counting from 1 places 3999 objects, one short of the warning. The crate placed by the
        // click is the 4000th and must bring up the count, as a notice and not as an error.
        for (int i = 1; i < LevelLimits.WarnObjects; i++) project.Place("BlockSmall", new Vector2(i % 100 * 0.05f, i / 100 * 0.05f));
        var palette = Object.FindObjectOfType<ObstacleManager>()!;

        editor.Arm(palette.Find("Crate")!);
        project.Click(new Vector2(-2f, 3f));

        Assert.Contains("The level has 4000 objects; it may hold 5000.", editor.session.message);
        Assert.False(editor.session.messageIsError);
    }

    /// <summary>
    /// A missing number is answered with false, not an exception, and the record is not appended
    /// instead.
    /// </summary>
    [Fact]
    public void Overwriting_a_number_the_file_lacks_leaves_the_file_as_it_was()
    {
        using var project = new EditorProject();
        project.Open();
        project.Levels.SaveLevel(5);
        byte[] before = File.ReadAllBytes(project.LevelFilePath);

        Assert.False(project.Levels.OverwriteLevel(9));
        Assert.Equal(before, File.ReadAllBytes(project.LevelFilePath));
    }

    [Fact]
    public void A_damaged_record_stops_an_overwrite_and_a_load_before_anything_changes()
    {
        using var project = new EditorProject();
        // Only record 2 is damaged, with text where a number belongs. Asking for the sound record
        // 3 must still fail, since a rewrite or load may not go ahead on a file that is only
        // partly readable.
        project.WriteLevelFile("{\"levelNumber\":1};\n{\"levelNumber\":2,\"timeLvl\":\"ten\"};\n{\"levelNumber\":3}");
        project.Open();
        var wall = project.Place("Wall", Vector2.Zero);
        byte[] before = File.ReadAllBytes(project.LevelFilePath);

        Assert.Throws<InvalidDataException>(() => project.Levels.OverwriteLevel(3));
        Assert.Throws<InvalidDataException>(() => project.Levels.LoadLevel(3));

        Assert.Equal(before, File.ReadAllBytes(project.LevelFilePath));
        // The wall is still there, so the load failed before it cleared the scene.
        Assert.True(wall != null);
    }

    [Fact]
    public void A_rewrite_that_cannot_be_written_leaves_the_old_file_whole_and_the_editor_says_so()
    {
        using var project = new EditorProject();
        var editor = project.Open();
        project.Levels.SaveLevel(5);
        byte[] before = File.ReadAllBytes(project.LevelFilePath);
        // The new content goes to a temporary file first; a folder in its place makes that write fail.
        Directory.CreateDirectory(DurableFile.TemporaryPathOf(project.LevelFilePath));
        project.Place("Wall", Vector2.Zero);

        var error = Record.Exception(() => project.Levels.OverwriteLevel(5));
        // Which of the two exceptions comes up when a folder blocks the write depends on the
        // platform.
        Assert.True(error is IOException or UnauthorizedAccessException, error?.ToString());
        Assert.Equal(before, File.ReadAllBytes(project.LevelFilePath));

        editor.session.levelNumber = 6;
        // The same blocked write, now through the editor, which must catch the exception and
        // report it.
        editor.SaveNew();
        Assert.True(editor.session.messageIsError);
        Assert.StartsWith("Level 6 not saved", editor.session.message);
        Assert.Equal(before, File.ReadAllBytes(project.LevelFilePath));
    }

    /// <summary>
    /// The name is cut at the first bracket and then trimmed: "EnemyShotgun (1)" leaves
    /// "EnemyShotgun " and then "EnemyShotgun". Names without a bracket are only trimmed.
    /// </summary>
    [Theory]
    [InlineData("EnemyShotgun (1)", "EnemyShotgun")]
    [InlineData("EnemyRPG(Clone)", "EnemyRPG")]
    [InlineData("Wall(Clone)(Clone)", "Wall")]
    [InlineData("  Plank  ", "Plank")]
    [InlineData("Crate", "Crate")]
    public void An_object_is_saved_under_its_name_up_to_the_first_bracket(string objectName, string id)
    {
        Assert.Equal(id, LevelManager.TemplateName(objectName));
    }

    [Fact]
    public void A_capture_writes_zero_settings_for_plain_objects_and_reads_target_anchor_and_time_from_the_scene()
    {
        using var project = new EditorProject();
        var editor = project.Open();
        project.Place("Wall", new Vector2(1f, -2f), 90f).name = "Wall (3)";
        project.Place("Crate", new Vector2(-1f, 0f));
        // The target and the anchor are found by name and stored in the level's own fields, not in
        // the obstacle list.
        GameObject.Find("Stickman")!.transform.position = new Vector3(2f, -1f, 0f);
        GameObject.Find("point")!.transform.position = new Vector3(-2f, -3f, 0f);
        editor.manager.timeLvl = 12.5f;

        var level = LevelManager.CaptureScene(4);

        Assert.Equal((4, 12.5f, new Vector2(2f, -1f), new Vector2(-2f, -3f)),
            (level.levelNumber, level.timeLvl, level.blueBallPosition, level.point));
        // Sorting puts Wall first, so the check does not depend on the order in which the scene
        // lists its objects.
        Assert.Equal(new[] { "Wall", "Crate" }, level.listObstacleData.Select(o => o.id).OrderByDescending(id => id == "Wall"));
        foreach (var record in level.listObstacleData)
        {
            // The default quaternion has four zeros and is not the identity. Even the wall, turned
            // by 90 degrees, must leave this field at zero, as it is meant for a weapon's aim.
            Assert.Equal(default, record.EnemyRotation);
            Assert.Equal(RotateDirection.Right, record.rotateDirection);
            Assert.Equal(0f, record.rotatingSpeed);
        }
    }

    [Fact]
    public void A_scene_without_its_target_cannot_be_saved_and_the_file_is_not_touched()
    {
        using var project = new EditorProject();
        var editor = project.Open();
        // Destroyed at once rather than at the end of the frame, so the target is already gone
        // when SaveNew looks for it.
        Object.DestroyImmediate(GameObject.Find("Stickman"));

        editor.SaveNew();

        Assert.True(editor.session.messageIsError);
        Assert.Contains("\"Stickman\"", editor.session.message);
        Assert.False(File.Exists(project.LevelFilePath));
    }

    [Fact]
    public void A_capture_saved_and_loaded_back_rebuilds_the_same_arrangement_and_moves_the_one_target()
    {
        using var project = new EditorProject();
        var editor = project.Open();
        project.Place("Ground", new Vector2(0f, -5.3f));
        // Mirrored through a negative x scale, which has to survive the file along with angle and
        // size.
        project.Place("Ramp", new Vector2(-1.5f, -3f), -20f, 0.8f).transform.localScale = new Vector3(-0.8f, 0.8f, 1f);
        project.Place("Hill", new Vector2(1.2f, -3.4f), 5f, 1.2f);
        var conveyor = project.Place("Conveyor", new Vector2(-0.5f, -1f)).GetComponent<ConveyorController>()!;
        conveyor.rotateSpeed = 150f;
        conveyor.rotateDirection = RotateDirection.Left;
        GameObject.Find("Stickman")!.transform.position = new Vector3(1.5f, -2f, 0f);
        editor.manager.timeLvl = 15f;
        string saved = project.Capture(8);
        project.Levels.SaveLevel(8);

        project.Levels.ClearScene();
        Assert.Empty(GameObject.FindGameObjectsWithTag("Obstacle"));
        // Clearing removes the obstacles but leaves the target. It is moved away here so that only
        // the load can bring it back to (1.5, -2).
        GameObject.Find("Stickman")!.transform.position = Vector3.Zero;
        Assert.True(project.Levels.LoadLevel(8));

        EditorAssert.SameArrangement(saved, project.Capture(8));
        var record = LevelFile.Find(project.LevelFileText, 8)!.listObstacleData.Single(o => o.id == "Conveyor");
        Assert.Equal((RotateDirection.Left, 150f), (record.rotateDirection, record.rotatingSpeed));
        // Loading must move the existing target, not add a second one.
        Assert.Single(Object.FindObjectsOfType<Transform>(), t => t.gameObject.name == "Stickman");
        // An unknown number returns false and must leave the loaded scene as it is.
        Assert.False(project.Levels.LoadLevel(99));
        EditorAssert.SameArrangement(saved, project.Capture(8));
    }

    [Fact]
    public void Loading_without_a_level_file_reports_it_and_keeps_the_scene()
    {
        using var project = new EditorProject();
        var editor = project.Open();
        project.Place("Wall", Vector2.Zero);

        Assert.ThrowsAny<IOException>(() => project.Levels.LoadLevel(1));
        // The placed wall counts as an unsaved change, so the first Load only warns. The second
        // one tries the file and reports that there is none.
        editor.Load();
        Assert.Contains("unsaved changes", editor.session.message);
        editor.Load();

        Assert.Single(GameObject.FindGameObjectsWithTag("Obstacle"));
        Assert.True(editor.session.messageIsError);
        Assert.Contains("there is no level file", editor.session.message);
    }

    [Fact]
    public void An_enemy_copy_is_saved_under_its_template_with_its_weapon_aim_and_loads_aimed_again()
    {
        using var project = new EditorProject();
        project.Open();
        var enemy = project.Place(EnemyTemplates.Shotgun, new Vector2(1f, -1f));
        enemy.name = "EnemyShotgun (1)";
        var aim = Angles.ToQuaternion(-35f);
        // The aim belongs to the weapon, a separate object that the enemy refers to, and is stored
        // apart from the enemy's own rotation.
        enemy.GetComponent<EnemyManager>()!.Shot.transform.rotation = aim;

        project.Levels.SaveLevel(3);
        var record = LevelFile.Find(project.LevelFileText, 3)!.listObstacleData.Single();
        Assert.Equal(EnemyTemplates.Shotgun, record.id);
        Assert.Equal(-35f, Angles.FromQuaternion(record.EnemyRotation), 3);

        Assert.True(project.Levels.LoadLevel(3));
        // Single also shows that the load replaced the enemy in the scene instead of adding
        // another beside it.
        var loaded = GameObject.FindGameObjectsWithTag("Obstacle").Single();
        Assert.Equal(-35f, Angles.FromQuaternion(loaded.GetComponent<EnemyManager>()!.Shot.transform.rotation), 3);
    }
}
