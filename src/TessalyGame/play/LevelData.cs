using System;
using System.Collections.Generic;
using System.Numerics;

namespace TessalyGame;

/// <summary>One level record of the level file.</summary>
[Serializable]
public class LevelData
{
    public int levelNumber;
    public float timeLvl;
    public Vector2 blueBallPosition;
    public Vector2 point;
    public List<ObstacleData> listObstacleData = new();
}
