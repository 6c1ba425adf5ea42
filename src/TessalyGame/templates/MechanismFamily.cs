namespace TessalyGame;

/// <summary>
/// What a placed object is for. Structure (walls, blocks, planks, ramps, crates, the ground and hills) holds a
/// level up; every other family is a mechanism that a level is built around.
/// </summary>
public enum MechanismFamily
{
    Structure,
    ArmedEnemies,
    Bombs,
    Wires,
    Slime,
    Magnets,
    Fans,
    Conveyors,
    Blades,
    ButtonAndBarrier,
    ZoneAndLine,
    Portals,
}
