namespace Tessaly.Engine;

/// <summary>The face buttons by position, so a layout's own labels do not matter, the start button and the d-pad.</summary>
public enum GamepadButton
{
    South = 0,
    East = 1,
    West = 2,
    North = 3,
    Start = 4,
    DPadUp = 5,
    DPadDown = 6,
    DPadLeft = 7,
    DPadRight = 8,
}
