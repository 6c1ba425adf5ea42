/*
 * Checks which addresses Application.OpenURL hands to a process starter and which it refuses with
 * a log line. The constructor starts a new runtime and installs a RecordingStarter, so the address
 * tests launch no program. The missing-opener test puts in the real starter and changes PATH for
 * the whole process, which is why the class belongs to the process environment collection.
 */
using System;
using System.Collections.Generic;
using Xunit;

namespace Tessaly.Engine.Tests.Services;

[Collection(ProcessEnvironmentCollection.Name)]
public sealed class OpenUrlTests : IDisposable
{
    private sealed class RecordingStarter : IProcessStarter
    {
        public List<(string Program, string[] Arguments)> Started { get; } = new();

        /// <summary>
        /// Copies the arguments, so that later changes to the caller's list cannot alter the
        /// record.
        /// </summary>
        public void Start(string program, IReadOnlyList<string> arguments) => Started.Add((program, [.. arguments]));
    }

    /// <summary>
    /// xUnit creates a new instance for each test case, so no case sees another's starts or log
    /// lines.
    /// </summary>
    private readonly RecordingStarter starter = new();
    private readonly LogCapture log = new();

    public OpenUrlTests()
    {
        EngineRuntime.StartNew();
        UrlOpener.Starter = starter;
    }

    /// <summary>
    /// Shell characters, spaces and quotes must arrive in a single argument, neither escaped nor
    /// split. The upper-case row shows that the scheme's case does not matter.
    /// </summary>
    [Theory]
    [InlineData("https://example.org/games?id=7&ref=menu")]
    [InlineData("http://x; rm -rf /")]
    [InlineData("HTTP://EXAMPLE.ORG/$(reboot)`id`")]
    [InlineData("https://example.org/a b \"quoted\" 'single'")]
    public void AWebAddressIsHandedOverAsOneUnchangedArgument(string url)
    {
        Application.OpenURL(url);

        (string program, string[] arguments) = Assert.Single(starter.Started);
        Assert.Equal(OperatingSystem.IsWindows() ? "explorer" : OperatingSystem.IsMacOS() ? "open" : "xdg-open", program);
        Assert.Equal(new[] { url }, arguments);
        Assert.Empty(log.Lines);
    }

    /// <summary>
    /// The rows cover other schemes, no scheme, no host, a leading space, a line break and text
    /// that a program could take for an option.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("javascript:alert(1)")]
    [InlineData("file:///etc/passwd")]
    [InlineData("/etc/passwd")]
    [InlineData("ftp://a")]
    [InlineData("mailto:someone@example.org")]
    [InlineData("example.org")]
    [InlineData("http://")]
    [InlineData("https:///etc/passwd")]
    [InlineData(" https://example.org")]
    [InlineData("https://example.org/\nforged log line")]
    [InlineData("--help")]
    public void AnythingElseIsRefusedWithOneLogLine(string url)
    {
        Application.OpenURL(url);

        Assert.Empty(starter.Started);
        Assert.Contains("OpenURL refused", Assert.Single(log.Lines));
    }

    [Fact]
    public void AMissingOpenerIsLoggedNotThrown()
    {
        UrlOpener.Starter = new SystemProcessStarter();
        string path = Environment.GetEnvironmentVariable("PATH") ?? "";
        // Hides the opener from the real starter. PATH must be restored even if the call throws,
        // or later tests could not find programs by name.
        Environment.SetEnvironmentVariable("PATH", "/nonexistent");
        try
        {
            Application.OpenURL("https://example.org");
        }
        finally
        {
            Environment.SetEnvironmentVariable("PATH", path);
        }
        Assert.Contains("could not start", Assert.Single(log.Lines));
    }

    public void Dispose() => log.Dispose();
}
