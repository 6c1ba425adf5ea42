using System.Collections.Generic;

namespace Tessaly.Engine;

/// <summary>
/// Components that receive one per-frame callback. Removal during a pass leaves a hole that is closed after
/// the pass, so a callback may enable, disable or destroy anything without disturbing the iteration.
/// </summary>
internal sealed class CallbackList
{
    private readonly List<Component?> items = new();
    private int passes;
    private bool hasHoles;

    public int Count => items.Count;

    public void Add(Component c) => items.Add(c);

    public void Remove(Component c)
    {
        int i = items.IndexOf(c);
        if (i < 0) return;
        if (passes > 0)
        {
            items[i] = null;
            hasHoles = true;
        }
        else items.RemoveAt(i);
    }

    public delegate void Call(Component c);

    /// <summary>Calls <paramref name="call"/> on each member present when the pass began, guarded by <paramref name="lifecycle"/>.</summary>
    public void ForEach(Lifecycle lifecycle, Call call)
    {
        passes++;
        try
        {
            int count = items.Count;
            for (int i = 0; i < count; i++)
            {
                var c = items[i];
                if (c != null && c.life.isLive) lifecycle.Guard(call, c);
            }
        }
        finally
        {
            passes--;
            if (passes == 0 && hasHoles) Compact();
        }
    }

    public void Clear()
    {
        items.Clear();
        hasHoles = false;
    }

    private void Compact()
    {
        items.RemoveAll(static c => c is null);
        hasHoles = false;
    }
}
