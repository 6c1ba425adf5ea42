/*
 * Names two modes; an unset value is LevelEditorMode, being zero.
 */
namespace TessalyGame;

public enum Mode
{
    LevelEditorMode = 0,
    GameplayMode = 1,
}
