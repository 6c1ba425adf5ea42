using System;
using Tessaly.Engine;

namespace TessalyGame.Desktop;

/// <summary>Which scene the command line opens. Until the game's scenes are registered here, the demo stands in for them.</summary>
public static class Scenes
{
    public const string Menu = "FirstScene";
    public const string Level = "GameScene";
    public const string Editor = "LevelEditor";

    public static void RegisterAll() => SceneManager.Register(DemoScene.Name, DemoScene.Build);

    /// <summary>The scene for these options; false (with a message) when the options need a scene this build lacks.</summary>
    public static bool TryChoose(CommandLine options, out string scene)
    {
        string wanted = options.editor ? Editor : options.level != null || options.shot != null ? Level : Menu;
        if (options.shot != null && !SceneManager.IsRegistered(Level))
        {
            Console.Error.WriteLine($"TessalyGame: --shot needs the scene \"{Level}\", which this build does not have yet");
            scene = "";
            return false;
        }
        scene = SceneManager.IsRegistered(wanted) ? wanted : DemoScene.Name;
        return true;
    }
}
