using System;
using System.IO;
using System.Numerics;
using Tessaly.Engine;
using TessalyGame.Tests.Support;
using Object = Tessaly.Engine.Object;

namespace TessalyGame.Tests.Editor;

/// <summary>
/// A project folder of its own (the editor writes its level file there) whose Resources the game reads,
/// and the editor scene open in a headless game.
/// </summary>
internal sealed class EditorProject : IDisposable
{
    public readonly string folder = Directory.CreateTempSubdirectory("tessaly-editor-").FullName;
    public readonly LevelSession game = new();

    /// <summary>The text of the level file shipped beside the tests; read before a project is made, since a new game forgets the project.</summary>
    public static string ShippedLevelFile()
    {
        using var shipped = new LevelSession();
        return LevelFile.ReadText();
    }

    public EditorProject()
    {
        LevelManager.ProjectFolder = folder;
        LevelManager.EditsShippedLevels = true;
        Resources.Root = Path.Combine(folder, "Resources");
    }

    public string LevelFilePath => Path.Combine(folder, "Resources", "Json", "LevelsData.json");

    public string LevelFileText => File.ReadAllText(LevelFilePath);

    public HeadlessHost Host => game.Host;

    public LevelEditor Editor => Object.FindObjectOfType<LevelEditor>()!;

    public LevelManager Levels => Object.FindObjectOfType<LevelManager>()!;

    public void WriteLevelFile(string text)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(LevelFilePath)!);
        File.WriteAllText(LevelFilePath, text);
    }

    public LevelEditor Open()
    {
        Host.LoadScene(LevelManager.EditorSceneName);
        Host.Step(2);
        return Editor;
    }

    /// <summary>Places a template straight from the catalogue, as a load would.</summary>
    public GameObject Place(string template, Vector2 at, float degrees = 0f, float scale = 1f)
    {
        var catalogue = Object.FindObjectOfType<ObstacleManager>()!;
        var placed = Object.Instantiate(catalogue.Find(template)!, new Vector3(at, 0f), Angles.ToQuaternion(degrees));
        placed.transform.localScale = new Vector3(scale, scale, 1f);
        return placed;
    }

    /// <summary>A click at a world point, as the designer's mouse makes it.</summary>
    public void Click(Vector2 world) => Play(new ScriptedInput().PressWorld(Host.frame + 1, world).ReleaseWorld(Host.frame + 2, world));

    public void Drag(Vector2 from, Vector2 to) => Play(new ScriptedInput().DragWorld(Host.frame + 1, from, to, 8));

    /// <summary>Presses the keys together and lets them go, as in Ctrl+S.</summary>
    public void Keys(params KeyCode[] chord)
    {
        var script = new ScriptedInput();
        foreach (var key in chord) script.KeyDown(Host.frame + 1, key).KeyUp(Host.frame + 2, key);
        Play(script);
    }

    private void Play(ScriptedInput script)
    {
        Host.script = script;
        Host.Step(script.LastFrame - Host.frame + 2);
    }

    public static Vector2 PositionOf(GameObject placed) => new(placed.transform.position.X, placed.transform.position.Y);

    public string Capture(int number) => JsonUtility.ToJson(LevelManager.CaptureScene(number));

    public void Dispose()
    {
        game.Dispose();
        try { Directory.Delete(folder, true); }
        catch (IOException) { }
    }
}
