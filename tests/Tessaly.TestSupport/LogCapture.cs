/*
 * Swaps Debug.Output for an in-memory writer on construction and puts the earlier writer back on
 * disposal, so nested captures must be disposed in reverse order.
 */
using System;
using System.IO;

namespace Tessaly.Engine.Tests;

/// <summary>Collects everything logged while it is alive.</summary>
public sealed class LogCapture : IDisposable
{
    /// <summary>
    /// Field initializers run before the constructor body, so this still sees the old writer.
    /// </summary>
    private readonly TextWriter previous = Debug.Output;
    private readonly StringWriter captured = new();

    public LogCapture() => Debug.Output = captured;

    public string[] Lines => captured.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries);

    public void Dispose() => Debug.Output = previous;
}
