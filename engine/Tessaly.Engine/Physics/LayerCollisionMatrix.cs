namespace Tessaly.Engine;

/// <summary>
/// Which layer pairs collide in one runtime, as one 32-bit row per layer. Fixtures carry their layer's bit as category and
/// their row as mask, so the solver's own pair filter applies the matrix with all 32 layers.
/// </summary>
internal sealed class LayerCollisionMatrix
{
    private readonly int[] rows = CreateAllColliding();

    /// <summary>Bumped on every change, so fixtures refresh their masks at the next step.</summary>
    public int version;

    public int RowOf(int layer) => rows[layer];

    public bool Collides(int layerA, int layerB) => (rows[layerA] & (1 << layerB)) != 0;

    public void Set(int layerA, int layerB, bool collide)
    {
        SetBit(layerA, layerB, collide);
        SetBit(layerB, layerA, collide);
        version++;
    }

    private void SetBit(int row, int column, bool on)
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
