/*
 * Drives the level editor, the menu and the desktop program end to end, to check that a player's
 * own levels can be saved, listed, played, exported and imported. The in-process tests build a
 * MenuGame, open the editor scene with OpenEditor, add obstacles with Place and press shortcuts
 * with Keys, then read the outcome from the editor session, the clipboard or OwnLevels. The
 * helpers find engine objects by static lookup, so the game must exist and the editor scene must
 * be loaded before Place is called. The command line test needs no MenuGame: it works in its own
 * temporary data folder and judges exit codes and output.
 */
using System.IO;
using System.Linq;
using System.Numerics;
using Tessaly.Engine;
using TessalyGame.Headless;
using TessalyGame.Tests.Menu;
using Xunit;
using Object = Tessaly.Engine.Object;

namespace TessalyGame.Tests.Editor;

/// <summary>Levels of the player's own, in the data folder: made in the editor, played from the menu at once, shared as files.</summary>
public class OwnLevelsTests
{
    /// <summary>
    /// Wins against the exact Ground and Block placed by the first test, so moving either obstacle
    /// may call for another vector.
    /// </summary>
    private static readonly Vector2 WinningShot = new(-2.9f, -1.2f);

    [Fact]
    public void A_level_saved_in_the_editor_plays_at_once_from_the_my_levels_pack()
    {
        using var game = new MenuGame(12);
        var editor = OpenEditor(game.host);
        Assert.Equal(OwnLevels.FirstNumber, editor.session.levelNumber);
        Place("Ground", new Vector2(0f, -5.3f));
        Place("Block", new Vector2(1.9f, -3f));
        Keys(game.host, KeyCode.LeftControl, KeyCode.S);
        Assert.StartsWith($"Saved level {OwnLevels.FirstNumber} to {OwnLevels.FilePath}", editor.session.message);

        game.OpenMenu();
        // Sorting by page makes Last the pack with the highest page, which is where the player's
        // own levels are expected.
        var pack = Object.FindObjectsOfType<LevelPackController>().OrderBy(p => p.page).Last();
        Assert.Equal(OwnLevels.PackName, pack.GetComponentInChildren<Tessaly.Engine.UI.Text>(true)!.text);
        game.Click(pack.gameObject);
        // Single fails both when the saved level has no tile and when two tiles carry its number.
        var tile = game.LevelButtons().Single(b => MenuGame.Number(b) == OwnLevels.FirstNumber);
        Assert.False(tile.isLocked);
        Assert.Equal($"0/{GameManager.LastLevelNumber * 3}", game.Grid.starsText!.text);
        tile.HandleOnClick();
        game.host.Step(3);

        Assert.Equal(MenuGame.LevelScene, game.ActiveScene);
        Assert.Equal(OwnLevels.FirstNumber, Object.FindObjectOfType<GameManager>()!.Level);
        Assert.Equal(ShotOutcome.Win, new HeadlessShot(game.host).Play(OwnLevels.FirstNumber, WinningShot).Outcome);
    }

    [Fact]
    public void Export_and_import_carry_a_level_whole_to_the_next_free_number()
    {
        using var game = new MenuGame(6);
        var editor = OpenEditor(game.host);
        Place("Wall", new Vector2(1f, -1f), 30f);
        // A distinctive time set on the manager, so the check at the end can tell that it survived
        // the save, the export and both imports.
        editor.manager.timeLvl = 12f;
        Keys(game.host, KeyCode.LeftControl, KeyCode.S);
        Keys(game.host, KeyCode.LeftControl, KeyCode.E);
        string exported = Path.Combine(Application.persistentDataPath, OwnLevels.ExportFolder, $"level-{OwnLevels.FirstNumber}.json");
        Assert.Equal(File.ReadAllText(exported), Clipboard.text);

        // The import reads the clipboard, which the export has just filled, so no file has to be
        // named here.
        Keys(game.host, KeyCode.LeftControl, KeyCode.I);
        int second = OwnLevels.FirstNumber + 1;
        Assert.Equal(second, editor.session.levelNumber);
        // The same level now comes in from the file, and each import takes the next number: the
        // original keeps FirstNumber, the clipboard copy gets one more and the file copy two more.
        Assert.Equal(second + 1, OwnLevels.ImportFile(exported));

        var levels = OwnLevels.All();
        Assert.Equal(new[] { OwnLevels.FirstNumber, second, second + 1 }, levels.Select(l => l.levelNumber));
        Assert.All(levels, l => Assert.Equal((12f, "Wall"), (l.timeLvl, l.listObstacleData.Single().id)));
    }

    /// <summary>
    /// Each text fails for a different reason: no record, two records, text that cannot be parsed,
    /// a number out of range and a null list entry. The expected fragment ties the message to its
    /// own cause.
    /// </summary>
    [Theory]
    [InlineData("", "holds no level record")]
    [InlineData("{\"levelNumber\":1};{\"levelNumber\":2}", "holds 2 level records")]
    [InlineData("not a level", "is not a level record")]
    [InlineData("{\"levelNumber\":1,\"timeLvl\":1e9}", "\"timeLvl\" is out of range")]
    [InlineData("{\"levelNumber\":1,\"listObstacleData\":[null]}", "\"listObstacleData\"[0] is null")]
    public void An_import_that_cannot_be_a_level_says_why_and_changes_nothing(string text, string reason)
    {
        using var game = new MenuGame(6);
        var editor = OpenEditor(game.host);
        Clipboard.text = text;

        Keys(game.host, KeyCode.LeftControl, KeyCode.I);

        Assert.True(editor.session.messageIsError);
        Assert.Contains(reason, editor.session.message);
        // The data folder is new and nothing was saved in this test, so a missing file proves that
        // the refused import wrote nothing.
        Assert.False(File.Exists(OwnLevels.FilePath));
    }

    [Fact]
    public void The_command_line_imports_a_level_file_into_the_data_folder_and_refuses_a_bad_one_or_a_busy_folder()
    {
        var data = Directory.CreateTempSubdirectory("tessaly-import-").FullName;
        try
        {
            var good = Path.Combine(data, "shared.json");
            // The record ends with a separator and a line break, which must not count as a second,
            // empty record. Its number 7 is there to be replaced on import.
            File.WriteAllText(good, "{\"levelNumber\":7,\"timeLvl\":15,\"listObstacleData\":[{\"id\":\"Wall\"}]};\n");
            var bad = Path.Combine(data, "bad.json");
            File.WriteAllText(bad, "{\"levelNumber\":7,\"timeLvl\":\"soon\"}");

            // The test itself holds the folder's lock while the program runs. The block must end
            // before the later runs, or they would also stop with exit code 1 instead of reaching
            // the file.
            using (DataFolderLock.TryTake(data))
            {
                var busy = DesktopProgram.Run(false, "--import", good, "--data-dir", data);
                Assert.Equal(1, busy.exitCode);
                Assert.Contains("another game is using the data folder", busy.stderr);
            }
            var refused = DesktopProgram.Run(false, "--import", bad, "--data-dir", data);
            Assert.Equal(2, refused.exitCode);
            Assert.Contains("was not imported", refused.stderr);
            // Covers the busy run as well as the refused one, since nothing has removed the file
            // between them.
            Assert.False(File.Exists(Path.Combine(data, OwnLevels.FileName)));

            var imported = DesktopProgram.Run(false, "--import", good, "--data-dir", data);
            Assert.Equal(0, imported.exitCode);
            Assert.Contains($"as level {OwnLevels.FirstNumber}", imported.stdout);
            // Looks the record up by its new number, so a level still stored as 7 would not be
            // found.
            var record = LevelFile.Find(File.ReadAllText(Path.Combine(data, OwnLevels.FileName)), OwnLevels.FirstNumber)!;
            Assert.Equal(15f, record.timeLvl);
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    private static LevelEditor OpenEditor(HeadlessHost host)
    {
        host.LoadScene(LevelEditorScene.Name);
        host.Step(2);
        return Object.FindObjectOfType<LevelEditor>()!;
    }

    private static void Place(string template, Vector2 at, float degrees = 0f)
    {
        var catalogue = Object.FindObjectOfType<ObstacleManager>()!;
        Object.Instantiate(catalogue.Find(template)!, new Vector3(at, 0f), Angles.ToQuaternion(degrees));
    }

    /// <summary>
    /// Presses all keys of the chord together on the next frame and releases them one frame later.
    /// From frame 10, they go down on 11 and up on 12, and the four steps leave time for the editor
    /// to react. The host's previous script is replaced.
    /// </summary>
    private static void Keys(HeadlessHost host, params KeyCode[] chord)
    {
        var script = new ScriptedInput();
        foreach (var key in chord) script.KeyDown(host.frame + 1, key).KeyUp(host.frame + 2, key);
        host.script = script;
        host.Step(4);
    }
}
