namespace Tessaly.Engine;

/// <summary>The face buttons by position, so a layout's own labels do not matter, and the start button.</summary>
public enum GamepadButton
{
    South = 0,
    East = 1,
    West = 2,
    North = 3,
    Start = 4,
}
