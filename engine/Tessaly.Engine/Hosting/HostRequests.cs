namespace Tessaly.Engine;

/// <summary>Requests that game code makes of whatever host runs it.</summary>
public static class HostRequests
{
    internal static bool quitRequested;

    /// <summary>Asks the host to close after the current frame.</summary>
    public static void Quit() => quitRequested = true;

    internal static void Reset() => quitRequested = false;
}
