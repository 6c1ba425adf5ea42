using System;
using System.Numerics;

namespace TessalyGame;

/// <summary>One placed object of a level: a catalogue template by name and its pose.</summary>
[Serializable]
public class ObstacleData
{
    public string id = "";
    public Vector2 position;
    public Quaternion rotation;
    public Vector2 scale;
    public Quaternion EnemyRotation;
    public RotateDirection rotateDirection;
    public float rotatingSpeed;
}
