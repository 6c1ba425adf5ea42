using System;
using System.Numerics;

namespace TessalyGame;

/// <summary>
/// The kept answer to one level, found by the level solver: a drag (pointer offset from the anchor) that wins
/// with room to spare, and one that wins with three stars. The hint shows <see cref="win"/>.
/// </summary>
[Serializable]
public class LevelSolution
{
    public int levelNumber;
    public Vector2 win;
    public int winStars;
    public Vector2 threeStars;
}
