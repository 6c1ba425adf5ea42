using System;
using System.ComponentModel;
using System.Diagnostics.CodeAnalysis;

namespace Tessaly.Engine;

/// <summary>Hands web addresses to the desktop's own opener, and nothing else.</summary>
internal static class UrlOpener
{
    private const string SchemeSeparator = "://";

    internal static IProcessStarter Starter
    {
        get => EngineRuntime.current.application.urlStarter;
        set => EngineRuntime.current.application.urlStarter = value;
    }

    internal static void Open(string? url)
    {
        if (!IsWebAddress(url))
        {
            Debug.LogWarning($"OpenURL refused \"{url}\": only absolute http and https addresses are opened.");
            return;
        }
        string program = OpenerProgram();
        try
        {
            Starter.Start(program, new[] { url });
        }
        catch (Exception error) when (error is Win32Exception or InvalidOperationException)
        {
            Debug.LogError($"OpenURL could not start {program}: {error.Message}");
        }
    }

    /// <summary>
    /// True for text that starts with "http://" or "https://" and a non-empty host part, without control characters.
    /// Deliberately lenient about the rest: the address reaches the opener as one argument, never through a shell.
    /// </summary>
    internal static bool IsWebAddress([NotNullWhen(true)] string? url)
    {
        if (string.IsNullOrEmpty(url) || ContainsControlCharacter(url))
        {
            return false;
        }
        int schemeEnd = url.IndexOf(SchemeSeparator, StringComparison.Ordinal);
        if (schemeEnd < 0)
        {
            return false;
        }
        string scheme = url[..schemeEnd];
        string rest = url[(schemeEnd + SchemeSeparator.Length)..];
        bool web = scheme.Equals(Uri.UriSchemeHttp, StringComparison.OrdinalIgnoreCase)
            || scheme.Equals(Uri.UriSchemeHttps, StringComparison.OrdinalIgnoreCase);
        return web && rest.Length > 0 && rest[0] != '/';
    }

    private static bool ContainsControlCharacter(string text)
    {
        foreach (char c in text)
        {
            if (char.IsControl(c))
            {
                return true;
            }
        }
        return false;
    }

    internal static string OpenerProgram()
    {
        if (OperatingSystem.IsWindows())
        {
            return "explorer";
        }
        return OperatingSystem.IsMacOS() ? "open" : "xdg-open";
    }
}
