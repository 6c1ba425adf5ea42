namespace Tessaly.Engine;

/// <summary>
/// Values that only ever grow (a list of won levels, a best grade): at each save the preference store merges
/// them with what another game on the same data folder may have written meanwhile, so neither loses the
/// other's progress. Every other key is written as this game holds it.
/// </summary>
public interface IPrefsMerge
{
    /// <summary>The value to keep for <paramref name="key"/>, given this game's (null when it has none) and the one on disk; null when the key does not only grow.</summary>
    int? MergeInt(string key, int? mine, int onDisk);

    /// <summary>As <see cref="MergeInt"/>, for a text value.</summary>
    string? MergeString(string key, string? mine, string onDisk);
}
