namespace Tessaly.Engine;

/// <summary>One runtime's preference store: loaded on first use, written when changed.</summary>
internal sealed class PrefsSession
{
    private PrefsStore? store;
    private bool dirty;
    private bool inMemory;
    private bool readOnly;

    /// <summary>The growing values merged with the disk at each save; null merges nothing.</summary>
    public IPrefsMerge? Merge { get; set; }

    public PrefsStore Store => store ??= Load();

    public void MarkIf(bool changed) => dirty |= changed;

    public void Save()
    {
        if (!dirty) return;
        dirty = false;
        Store.Save(Merge);
    }

    public void Forget()
    {
        store = null;
        dirty = false;
    }

    public void KeepInMemory()
    {
        inMemory = true;
        Forget();
    }

    public void ReadOnly()
    {
        readOnly = true;
        Forget();
    }

    private PrefsStore Load()
    {
        if (inMemory) return PrefsStore.InMemory();
        if (readOnly) return PrefsStore.OpenReadOnly(Application.persistentDataPath);
        PrefsStore opened = PrefsStore.Open(Application.persistentDataPath);
        dirty = opened.NeedsRewrite;
        return opened;
    }
}
