using System;

namespace Tessaly.Engine;

/// <summary>
/// A value that every <see cref="EngineRuntime"/> keeps on its own: the place for game state that outlives a
/// scene but belongs to one running game (a selected level, a singleton, a static event's handlers). A new
/// runtime starts from <c>initial</c>, so a new host needs no hand-written resets. Declare it in a static
/// readonly field; reading and writing allocate nothing after the first use in a runtime.
/// </summary>
public sealed class RuntimeLocal<T>
{
    private readonly int slot = RuntimeSlots.Allocate();
    private readonly Func<T> initial;

    /// <summary>Each runtime starts with the type's default: null, zero or false.</summary>
    public RuntimeLocal() : this(default(T)!) { }

    /// <summary>Each runtime starts with the value <paramref name="initial"/> makes (called once per runtime).</summary>
    public RuntimeLocal(Func<T> initial) => this.initial = initial;

    /// <summary>Each runtime starts with <paramref name="initial"/>; for values, or references meant to be shared.</summary>
    public RuntimeLocal(T initial) : this(() => initial) { }

    public T Value
    {
        get => Cell.value;
        set => Cell.value = value;
    }

    private RuntimeSlots.Cell<T> Cell => EngineRuntime.current.slots.CellOf(slot, initial);
}
