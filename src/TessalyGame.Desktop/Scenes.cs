using Tessaly.Engine;

namespace TessalyGame.Desktop;

/// <summary>Which scene the command line opens: the editor for --editor (with --level loaded), a level for --level or --shot, otherwise the menu.</summary>
public static class Scenes
{
    public const string Menu = GameScenes.FirstScene;
    public const string Level = GameScene.Name;
    public const string Editor = "LevelEditor";

    public static void RegisterAll() => GameScenes.RegisterAll();

    /// <summary>The scene for these options, with the level to play selected; false (with a message) for a scene this build lacks.</summary>
    public static bool TryChoose(CommandLine options, out string scene)
    {
        scene = options.editor ? Editor : options.level != null || options.shot != null ? Level : Menu;
        if (!SceneManager.IsRegistered(scene))
        {
            System.Console.Error.WriteLine($"TessalyGame: this build has no scene \"{scene}\"");
            return false;
        }
        if (options.editor) EditorSession.Current().levelToOpen = options.level;
        else if (options.level is int level) GameManager.LevelLoaded = level;
        return true;
    }
}
