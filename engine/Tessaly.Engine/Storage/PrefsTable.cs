using System;
using System.Collections.Generic;

namespace Tessaly.Engine;

/// <summary>The preferences in memory, by key.</summary>
internal sealed class PrefsTable
{
    private readonly Dictionary<string, PrefValue> entries = new(StringComparer.Ordinal);

    public IEnumerable<KeyValuePair<string, PrefValue>> Entries => entries;

    public int Count => entries.Count;

    /// <summary>Counts the changes, so that what was read from the table can be known to be current.</summary>
    public int Revision { get; private set; }

    public bool TryGet(string key, PrefKind kind, out PrefValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        return entries.TryGetValue(key, out value) && value.Kind == kind;
    }

    /// <summary>Stores the value; false when the key already held exactly this value.</summary>
    public bool Set(string key, PrefValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (entries.TryGetValue(key, out PrefValue old) && old.SameAs(value))
        {
            return false;
        }
        entries[key] = value;
        Revision++;
        return true;
    }

    public bool Contains(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return entries.ContainsKey(key);
    }

    public bool Remove(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return Changed(entries.Remove(key));
    }

    public bool Clear()
    {
        bool hadEntries = entries.Count > 0;
        entries.Clear();
        return Changed(hadEntries);
    }

    private bool Changed(bool changed)
    {
        if (changed) Revision++;
        return changed;
    }
}
