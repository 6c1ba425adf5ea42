using System.Reflection;
using Xunit.Sdk;

namespace Tessaly.Engine.Tests;

/// <summary>
/// Leaves the thread without a runtime once a test has run, so the next test on it starts as on a new thread: one
/// that forgets to make its own (a host, or EngineRuntime.StartNew) fails at once instead of quietly using the
/// runtime of whichever test ran there before. Applied to a whole test assembly.
/// </summary>
public sealed class NoRuntimeLeftOverAttribute : BeforeAfterTestAttribute
{
    public override void After(MethodInfo methodUnderTest) => EngineRuntime.LeaveThread();
}
