using System;
using System.Collections.Generic;

namespace Tessaly.Engine;

/// <summary>Hands web addresses to the desktop's own opener, and nothing else.</summary>
internal static class UrlOpener
{
    internal static IProcessStarter Starter { get; set; } = new SystemProcessStarter();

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
        catch (Exception error) when (error is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Debug.LogError($"OpenURL could not start {program}: {error.Message}");
        }
    }

    /// <summary>True for an absolute http or https address with a host and without control characters.</summary>
    internal static bool IsWebAddress([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] string? url)
    {
        if (string.IsNullOrEmpty(url) || ContainsControlCharacter(url))
        {
            return false;
        }
        return Uri.TryCreate(url, UriKind.Absolute, out Uri? address)
            && (address.Scheme == Uri.UriSchemeHttp || address.Scheme == Uri.UriSchemeHttps)
            && address.Host.Length > 0;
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

    private static string OpenerProgram()
    {
        if (OperatingSystem.IsWindows())
        {
            return "explorer";
        }
        return OperatingSystem.IsMacOS() ? "open" : "xdg-open";
    }
}
