/*
 * Checks what becomes of a data folder that is already held, using one stored preferences file as
 * the witness. xUnit builds a new instance per test case, so the constructor writes that file into
 * a fresh temporary folder and Dispose removes it again. One test holds the lock itself while it
 * runs the desktop program on the folder; the other goes through the scene put in front of the
 * first one.
 */
using System;
using System.IO;
using Tessaly.Engine;
using Tessaly.Engine.UI;
using TessalyGame.Desktop;
using Xunit;

namespace TessalyGame.Tests.Desktop;

/// <summary>A second game on a data folder that another game holds.</summary>
public sealed class FolderInUseTests : IDisposable
{
    /// <summary>
    /// LevelSolved names level 2, which lets the read-only case prove that stored progress was
    /// loaded.
    /// </summary>
    private const string Stored = "{\"int\":{},\"float\":{},\"string\":{\"LevelSolved\":\"1_2\"}}";
    private readonly string folder = Directory.CreateTempSubdirectory("tessaly-in-use-").FullName;
    private string Prefs => Path.Combine(folder, "prefs.json");

    public FolderInUseTests() => File.WriteAllText(Prefs, Stored);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void A_second_process_on_a_held_folder_is_told_so_and_writes_nothing()
    {
        using (var held = DataFolderLock.TryTake(folder))
        {
            Assert.NotNull(held);
            Assert.Null(DataFolderLock.TryTake(folder));

            var (code, _, stderr) = DesktopProgram.Run(false, "--headless", "--level", "1", "--shot", "-3,-0.6", "--data-dir", folder);

            Assert.Equal(1, code);
            Assert.Contains("another game is using the data folder", stderr);
            Assert.Equal(Stored, File.ReadAllText(Prefs));
        }
        // The block above has disposed the lock, so taking it must work again.
        using var free = DataFolderLock.TryTake(folder);
        Assert.NotNull(free);
    }

    [Theory]
    [InlineData("BtnReadOnly")]
    [InlineData("BtnQuit")]
    public void The_window_offers_to_open_read_only_or_to_quit(string choice)
    {
        var host = new HeadlessHost();
        Application.SetPersistentDataPath(folder);
        GameScenes.RegisterAll();
        host.LoadScene(FolderInUse.Before(GameScenes.FirstScene));
        host.Step(2);

        Button(choice).onClick.Invoke();
        host.Step(2);

        if (choice == "BtnQuit")
        {
            Assert.True(Application.QuitRequested);
            return;
        }
        Assert.Equal(GameScenes.FirstScene, SceneManager.GetActiveScene().name);
        Assert.True(Progress.IsSolved(2));
        // Level 3 is marked and saved outright, so the unchanged text shows that read-only mode
        // holds even against an explicit save.
        Progress.MarkSolved(3);
        PlayerPrefs.Save();
        Assert.Equal(Stored, File.ReadAllText(Prefs));
    }

    private static Button Button(string name) => GameObject.Find(name)!.GetComponent<Button>()!;
}
