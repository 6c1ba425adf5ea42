/*
 * Drives the level editor by its keys and mouse against a temporary level file and checks what
 * reaches the disk. Each test makes an EditorProject, writes a level file if it needs one, opens
 * the editor and then presses keys. Outcomes are read from the session's message, the file's text
 * and the objects tagged Obstacle. Several tests depend on a question staying open for a limited
 * time, so the number of frames stepped between two presses matters.
 */
using System.IO;
using System.Linq;
using System.Numerics;
using Tessaly.Engine;
using Xunit;

namespace TessalyGame.Tests.Editor;

/// <summary>What keeps a designer's work safe: questions before a risky write, byte-stable rewrites, several backups, bounded numbers.</summary>
public class EditorSafetyTests
{
    /// <summary>
    /// Two records without obstacles, parted by a semicolon and a line break, so any obstacle found
    /// later in the file came from the test.
    /// </summary>
    private const string TwoLevels = """{"levelNumber":1,"timeLvl":20.0};""" + "\n" + """{"levelNumber":2,"timeLvl":20.0}""";

    [Fact]
    public void Overwriting_another_number_than_the_loaded_one_asks_first_and_the_same_key_again_goes_ahead()
    {
        using var project = new EditorProject();
        project.WriteLevelFile(TwoLevels);
        var editor = project.Open();
        editor.session.levelNumber = 1;
        project.Keys(KeyCode.LeftControl, KeyCode.L);
        Assert.Equal(1, editor.session.sourceLevel);
        project.Place("Wall", Vector2.Zero);
        Assert.True(editor.HasUnsavedChanges);

        // PageUp moves the target to level 2 while the scene still comes from level 1; that
        // mismatch is what triggers the question.
        project.Keys(KeyCode.PageUp);
        project.Keys(KeyCode.LeftControl, KeyCode.O);
        Assert.Equal("The scene came from level 1: Overwrite again to replace level 2 with it.", editor.session.message);
        Assert.Equal(TwoLevels, project.LevelFileText);

        project.Keys(KeyCode.LeftControl, KeyCode.O);
        Assert.StartsWith("Overwrote level 2", editor.session.message);
        Assert.Single(LevelFile.Find(project.LevelFileText, 2)!.listObstacleData);
        // Level 1 must stay empty: the wall goes to the level overwritten, not to the one the
        // scene was loaded from.
        Assert.Empty(LevelFile.Find(project.LevelFileText, 1)!.listObstacleData);
        Assert.Equal(2, editor.session.sourceLevel);
        Assert.False(editor.HasUnsavedChanges);
    }

    [Fact]
    public void A_question_lapses_so_a_later_press_asks_again()
    {
        using var project = new EditorProject();
        project.WriteLevelFile(TwoLevels);
        var editor = project.Open();
        project.Place("Wall", Vector2.Zero);
        editor.session.levelNumber = 2;
        project.Keys(KeyCode.LeftControl, KeyCode.L);
        // Steps half a second beyond the confirmation window at 60 frames a second, so the next
        // press counts as a first one.
        project.Host.Step((int)(LevelEditor.ConfirmWindow * 60) + 30);
        project.Keys(KeyCode.LeftControl, KeyCode.L);

        Assert.Contains("unsaved changes", editor.session.message);
        // Level 2 is empty, so a load that had gone through would have removed the wall.
        Assert.Single(GameObject.FindGameObjectsWithTag("Obstacle"));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(20)]
    [InlineData(43)]
    [InlineData(61)]
    public void Loading_a_shipped_level_and_overwriting_it_unedited_leaves_the_file_byte_for_byte(int level)
    {
        string shipped = EditorProject.ShippedLevelFile();
        using var project = new EditorProject();
        project.WriteLevelFile(shipped);
        var editor = project.Open();
        editor.session.levelNumber = level;
        project.Keys(KeyCode.LeftControl, KeyCode.L);
        project.Keys(KeyCode.LeftControl, KeyCode.O);

        Assert.Equal($"Level {level} is unchanged; the file is as it was.", editor.session.message);
        Assert.Equal(shipped, project.LevelFileText);
        // An unchanged level must not be written at all; a backup here would push out an older
        // version for nothing.
        Assert.False(File.Exists(project.LevelFilePath + ".bak"));
    }

    [Fact]
    public void An_edit_rewrites_only_what_changed_and_the_last_five_versions_stay_beside_the_file()
    {
        string shipped = EditorProject.ShippedLevelFile();
        using var project = new EditorProject();
        project.WriteLevelFile(shipped);
        var editor = project.Open();
        editor.session.levelNumber = 20;
        project.Keys(KeyCode.LeftControl, KeyCode.L);
        // Records are parted by semicolons and the levels run in order from 1, so index 19 is
        // level 20. The piece starts with the line break that follows the previous semicolon,
        // which the later comparison puts back.
        string originalRecord = shipped.Split(';')[19];

        var versions = new System.Collections.Generic.List<string> { shipped };
        // One edit more than the number of backups kept, so that the oldest version has to drop
        // out. The times run from 21 to 26, and the list ends with seven versions: the shipped
        // text and six edits.
        for (int edit = 1; edit <= LevelFileWriter.BackupVersions + 1; edit++)
        {
            editor.manager.timeLvl = 20f + edit;
            project.Keys(KeyCode.LeftControl, KeyCode.O);
            versions.Add(project.LevelFileText);
        }

        // Every value the edits left alone is written as the number read, not as it came back from the scene.
        var expected = JsonUtility.FromJson<LevelData>(originalRecord);
        expected.timeLvl = 26f;
        Assert.Equal("\n" + JsonUtility.ToJson(expected), project.LevelFileText.Split(';')[19]);
        // Age 1 is the version just before the last write, which is the second from the end of the
        // list. Age 5 is the text after the first edit, so the shipped text is the one rotated
        // out, and no sixth backup may exist.
        for (int age = 1; age <= LevelFileWriter.BackupVersions; age++)
            Assert.Equal(versions[^(age + 1)], File.ReadAllText(BackupRotation.NameOf(project.LevelFilePath, age)));
        Assert.False(File.Exists(BackupRotation.NameOf(project.LevelFilePath, LevelFileWriter.BackupVersions + 1)));
    }

    [Fact]
    public void Level_numbers_stay_in_range_and_backspace_while_typing_takes_back_a_digit_not_the_selection()
    {
        using var project = new EditorProject();
        var editor = project.Open();
        var wall = project.Place("Wall", Vector2.Zero);
        editor.Select(wall);

        // Each digit is pressed and released on its own, as typing a number would be; four nines
        // reach the largest number allowed.
        foreach (var key in new[] { KeyCode.Alpha9, KeyCode.Alpha9, KeyCode.Alpha9, KeyCode.Alpha9 }) project.Keys(key);
        Assert.Equal(LevelEditor.LargestLevelNumber, editor.session.levelNumber);
        project.Keys(KeyCode.PageUp);
        Assert.Equal(LevelEditor.LargestLevelNumber, editor.session.levelNumber);
        // While a number is being typed, Backspace drops its last digit, 9999 to 999, and must not
        // delete the selected wall.
        project.Keys(KeyCode.Backspace);
        Assert.Equal(999, editor.session.levelNumber);
        Assert.Same(wall, editor.Selected);
        Assert.Single(GameObject.FindGameObjectsWithTag("Obstacle"));

        // The pause ends the typing. Had it still been open, the 0 would have made 9990, which is
        // in range; as a new number it is 0 and is refused.
        project.Host.Step(120);
        project.Keys(KeyCode.Alpha0);
        Assert.Equal(999, editor.session.levelNumber);
        editor.session.levelNumber = 1;
        project.Keys(KeyCode.PageDown);
        Assert.Equal(1, editor.session.levelNumber);
        // Setting the field directly goes round the limits on the keys, so this checks that
        // SaveNew tests the number itself.
        editor.session.levelNumber = 0;
        editor.SaveNew();
        Assert.Equal("Levels are numbered 1 to 9999; 0 is not one of them.", editor.session.message);

        project.Keys(KeyCode.Delete);
        Assert.Equal("Deleted Wall; Ctrl+Z brings it back.", editor.session.message);
        project.Keys(KeyCode.Delete);
        Assert.True(editor.session.messageIsError);
        Assert.Contains("Nothing is selected", editor.session.message);
    }

    [Fact]
    public void Closing_the_window_over_unsaved_changes_asks_first_and_a_second_close_quits()
    {
        // The first project is closed before the second is made, because both set the same static
        // project folder and resource root.
        using (var saved = new EditorProject())
        {
            saved.Open();
            saved.Place("Wall", Vector2.Zero);
            saved.Keys(KeyCode.LeftControl, KeyCode.S);
            Assert.True(Application.RequestClose());
        }
        using var project = new EditorProject();
        var editor = project.Open();
        project.Place("Wall", Vector2.Zero);

        // No frame passes between the two requests, so the question from the first is still open
        // for the second.
        Assert.False(Application.RequestClose());
        Assert.Contains("unsaved changes", editor.session.message);
        Assert.True(Application.RequestClose());
    }

    [Fact]
    public void The_level_browser_pictures_the_file_by_pages_and_a_click_opens_a_level()
    {
        string shipped = EditorProject.ShippedLevelFile();
        using var project = new EditorProject();
        project.WriteLevelFile(shipped);
        var editor = project.Open();
        // The count taken beforehand shows that the pictured levels add no objects tagged
        // Obstacle, which would otherwise be taken for part of the level being edited.
        int before = GameObject.FindGameObjectsWithTag("Obstacle").Length;

        project.Keys(KeyCode.LeftControl, KeyCode.B);
        Assert.True(editor.IsBrowsing);
        Assert.Equal(Enumerable.Range(1, LevelEditor.BrowserPageSize), editor.BrowserNumbers);
        Assert.Equal(before, GameObject.FindGameObjectsWithTag("Obstacle").Length);
        project.Keys(KeyCode.PageDown);
        Assert.Equal(LevelEditor.BrowserPageSize + 1, editor.BrowserNumbers[0]);

        // One row below the origin is the fourth cell, since three levels stand side by side; on
        // the second page that is the page size plus 4.
        var fourth = LevelEditor.BrowserOrigin + new Vector2(0f, -GameScene.ViewHeight / LevelEditor.BrowserRows);
        project.Click(fourth);
        Assert.False(editor.IsBrowsing);
        Assert.Equal(LevelEditor.BrowserPageSize + 4, editor.session.sourceLevel);
        Assert.StartsWith($"Loaded level {LevelEditor.BrowserPageSize + 4}", editor.session.message);
    }

    [Fact]
    public void The_selection_is_kept_across_a_test_play()
    {
        using var project = new EditorProject();
        var editor = project.Open();
        project.Place("Wall", new Vector2(-1f, 0f));
        var crate = project.Place("Crate", new Vector2(1f, 0f));
        editor.Select(crate);

        project.Keys(KeyCode.P);
        project.Keys(KeyCode.R);

        // Test play rebuilds the scene, so the selection is recognised by template name and
        // position, not by reference. The wall is there to give a wrong choice something to land
        // on.
        var after = project.Editor;
        Assert.NotNull(after.Selected);
        Assert.Equal("Crate", LevelManager.TemplateName(after.Selected!.name));
        Assert.True(Vector2.Distance(new Vector2(1f, 0f), EditorProject.PositionOf(after.Selected)) < 0.05f);
    }
}
