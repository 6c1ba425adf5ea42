using Tessaly.Engine;

namespace TessalyGame.Desktop;

/// <summary>Which scene the command line opens: the one named by --scene, the editor for --editor (with --level loaded), a level for --level, --shot or --replay, otherwise the menu.</summary>
public static class Scenes
{
    public const string Menu = GameScenes.FirstScene;
    public const string Level = GameScene.Name;
    public const string Editor = LevelEditorScene.Name;

    public static void RegisterAll() => GameScenes.RegisterAll();

    /// <summary>The usage error for a --scene name that no registered scene has, listing those there are; null when fine.</summary>
    public static string? UnknownScene(CommandLine options)
    {
        if (options.scene == null || SceneManager.IsRegistered(options.scene)) return null;
        var names = new System.Collections.Generic.List<string>(SceneManager.RegisteredScenes);
        names.Sort(System.StringComparer.Ordinal);
        return $"no scene named \"{options.scene}\"; the scenes are {string.Join(", ", names)}";
    }

    /// <summary>The scene for these options, with the level to play selected; false (with a message) for a scene this build lacks.</summary>
    public static bool TryChoose(CommandLine options, out string scene)
    {
        scene = options.scene ?? (options.editor ? Editor : options.level != null || options.shot != null || options.replay != null ? Level : Menu);
        if (!SceneManager.IsRegistered(scene))
        {
            System.Console.Error.WriteLine($"TessalyGame: this build has no scene \"{scene}\"");
            return false;
        }
        LevelManager.EditsShippedLevels = options.designer;
        if (options.editor) EditorSession.Current().levelToOpen = options.level;
        else if (options.level is int level) GameManager.LevelLoaded = level;
        return true;
    }
}
