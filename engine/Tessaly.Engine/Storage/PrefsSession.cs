namespace Tessaly.Engine;

/// <summary>One runtime's preference store: loaded on first use, written when changed.</summary>
internal sealed class PrefsSession
{
    private PrefsStore? store;
    private bool dirty;

    public PrefsStore Store => store ??= Load();

    public void MarkIf(bool changed) => dirty |= changed;

    public void Save()
    {
        if (!dirty) return;
        dirty = false;
        Store.Save();
    }

    public void Forget()
    {
        store = null;
        dirty = false;
    }

    private PrefsStore Load()
    {
        PrefsStore opened = PrefsStore.Open(Application.persistentDataPath);
        dirty = opened.NeedsRewrite;
        return opened;
    }
}
