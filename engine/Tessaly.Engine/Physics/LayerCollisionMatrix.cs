namespace Tessaly.Engine;

/// <summary>
/// Which layer pairs collide, as one 32-bit row per layer. Fixtures carry their layer's bit as category and
/// their row as mask, so the solver's own pair filter applies the matrix with all 32 layers.
/// </summary>
internal static class LayerCollisionMatrix
{
    private static readonly int[] rows = CreateAllColliding();

    /// <summary>Bumped on every change, so fixtures refresh their masks at the next step.</summary>
    public static int version;

    public static int RowOf(int layer) => rows[layer];

    public static bool Collides(int layerA, int layerB) => (rows[layerA] & (1 << layerB)) != 0;

    public static void Set(int layerA, int layerB, bool collide)
    {
        SetBit(layerA, layerB, collide);
        SetBit(layerB, layerA, collide);
        version++;
    }

    public static void Reset()
    {
        for (int i = 0; i < rows.Length; i++) rows[i] = -1;
        version++;
    }

    private static void SetBit(int row, int column, bool on)
    {
        if (on) rows[row] |= 1 << column;
        else rows[row] &= ~(1 << column);
    }

    private static int[] CreateAllColliding()
    {
        var all = new int[32];
        for (int i = 0; i < all.Length; i++) all[i] = -1;
        return all;
    }
}
