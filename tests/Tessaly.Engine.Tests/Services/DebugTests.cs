/*
 * Checks that each Debug call gives one line: warnings and errors get a prefix, each line break,
 * even CR LF, becomes one space, and null is written as "Null".
 */
using Xunit;

namespace Tessaly.Engine.Tests.Services;

public sealed class DebugTests
{
    [Fact]
    public void EachCallIsOneLineWithItsSeverity()
    {
        using var log = new LogCapture();
        Debug.Log("portal: ball in");
        Debug.LogWarning(42);
        Debug.LogError("two\nlines\r\nhere");
        Debug.Log(null);

        Assert.Equal(new[] { "portal: ball in", "Warning: 42", "Error: two lines here", "Null" }, log.Lines);
    }
}
