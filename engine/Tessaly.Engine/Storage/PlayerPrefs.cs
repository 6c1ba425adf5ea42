namespace Tessaly.Engine;

/// <summary>
/// Key-value preferences of integers, floats and strings, kept in one file in the data folder.
/// Loaded on first use; a change is written at the end of the frame it was made in, or at once by <see cref="Save"/>.
/// </summary>
public static class PlayerPrefs
{
    private static PrefsSession Session => EngineRuntime.current.prefs;

    private static PrefsStore Store => Session.Store;

    public static int GetInt(string key, int defaultValue = 0) =>
        Store.Table.TryGet(key, PrefKind.Int, out PrefValue value) ? value.Int : defaultValue;

    public static float GetFloat(string key, float defaultValue = 0f) =>
        Store.Table.TryGet(key, PrefKind.Float, out PrefValue value) ? value.Float : defaultValue;

    public static string GetString(string key, string defaultValue = "") =>
        Store.Table.TryGet(key, PrefKind.String, out PrefValue value) ? value.String! : defaultValue;

    public static void SetInt(string key, int value) => MarkIf(Store.Table.Set(key, PrefValue.Of(value)));

    public static void SetFloat(string key, float value) => MarkIf(Store.Table.Set(key, PrefValue.Of(value)));

    public static void SetString(string key, string value)
    {
        System.ArgumentNullException.ThrowIfNull(value);
        MarkIf(Store.Table.Set(key, PrefValue.Of(value)));
    }

    /// <summary>
    /// Differs whenever a value has changed or the file was read again since: what the game derives from the
    /// preferences keeps it to know when to derive again.
    /// </summary>
    public static (object table, int changes) Revision => (Store.Table, Store.Table.Revision);

    public static bool HasKey(string key) => Store.Table.Contains(key);

    public static void DeleteKey(string key) => MarkIf(Store.Table.Remove(key));

    public static void DeleteAll() => MarkIf(Store.Table.Clear());

    /// <summary>How this runtime's saves merge the values that only grow with what another game wrote; see <see cref="IPrefsMerge"/>.</summary>
    public static void MergeGrowingValues(IPrefsMerge merge) => Session.Merge = merge;

    /// <summary>Writes pending changes now instead of at the end of the frame.</summary>
    public static void Save() => Session.Save();

    /// <summary>Forgets the loaded state and any unsaved change; the next call reads the file again.</summary>
    internal static void Reset() => Session.Forget();

    private static void MarkIf(bool changed) => Session.MarkIf(changed);
}
