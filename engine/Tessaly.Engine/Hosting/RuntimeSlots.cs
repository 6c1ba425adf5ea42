using System;
using System.Threading;

namespace Tessaly.Engine;

/// <summary>One runtime's cells for the <see cref="RuntimeLocal{T}"/> values, made on first use.</summary>
internal sealed class RuntimeSlots
{
    internal sealed class Cell<T>
    {
        public T value = default!;
    }

    private static int slotCount;

    private object?[] cells = new object?[32];

    /// <summary>A slot number no other value uses, in any runtime.</summary>
    public static int Allocate() => Interlocked.Increment(ref slotCount) - 1;

    public Cell<T> CellOf<T>(int slot, Func<T> initial)
    {
        if (slot >= cells.Length) Array.Resize(ref cells, Math.Max(slot + 1, cells.Length * 2));
        if (cells[slot] is Cell<T> cell) return cell;
        cell = new Cell<T> { value = initial() };
        cells[slot] = cell;
        return cell;
    }
}
