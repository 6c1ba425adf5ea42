namespace TessalyGame;

/// <summary>Turning direction of a conveyor placed by a level record.</summary>
public enum RotateDirection
{
    Right = 0,
    Left = 1,
}
