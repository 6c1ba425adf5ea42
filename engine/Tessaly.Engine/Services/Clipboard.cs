namespace Tessaly.Engine;

/// <summary>
/// The desktop's clipboard for text. A window host puts the system clipboard behind it; without one the text is
/// kept in memory, so copying still works and can be read back.
/// </summary>
public static class Clipboard
{
    private static readonly RuntimeLocal<IClipboardBackend> backend = new(() => new MemoryClipboard());

    public static string text
    {
        get => backend.Value.Get();
        set => backend.Value.Set(value ?? "");
    }

    internal static void Install(IClipboardBackend? system) => backend.Value = system ?? new MemoryClipboard();

    private sealed class MemoryClipboard : IClipboardBackend
    {
        private string held = "";
        public string Get() => held;
        public void Set(string text) => held = text;
    }
}

/// <summary>Where <see cref="Clipboard"/> keeps its text.</summary>
internal interface IClipboardBackend
{
    string Get();
    void Set(string text);
}
