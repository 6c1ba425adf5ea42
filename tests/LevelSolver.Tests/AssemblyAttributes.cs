using System.Runtime.CompilerServices;

// Every test makes its own runtime; none inherits one from a test before it.
[assembly: Tessaly.Engine.Tests.NoRuntimeLeftOver]

internal static class TestProcess
{
    [ModuleInitializer]
    internal static void Start() => TessalyGame.Tests.ThrowawayHome.Redirect();
}
