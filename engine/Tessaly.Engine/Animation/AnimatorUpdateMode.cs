namespace Tessaly.Engine;

/// <summary>Which clock an animator runs on: scaled game time, or real time for UI that must move while the game is paused.</summary>
public enum AnimatorUpdateMode
{
    Normal = 0,
    UnscaledTime = 1,
}
