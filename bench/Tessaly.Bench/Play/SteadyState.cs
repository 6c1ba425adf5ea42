using System;
using System.Diagnostics;
using System.Numerics;
using System.Runtime;
using System.Threading;

namespace Tessaly.Bench.Play;

/// <summary>
/// How the clock-timed benchmarks reach steady state: the process runs on one core, and the measured work is
/// repeated until two passes in a row (each with the pause after it, when the runtime compiles hot methods again
/// with full optimisation in the background) compile no method, so no figure describes the compiler's warm-up.
/// </summary>
internal static class SteadyState
{
    private const int MaxWarmPasses = 40;
    private static readonly TimeSpan TierUpPause = TimeSpan.FromMilliseconds(300);

    /// <summary>Keeps the process on one core (the one it was given, or the last of those it may use) and names it.</summary>
    public static string PinToOneCore()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsWindows()) return "on every core (this system cannot pin)";
        using var self = Process.GetCurrentProcess();
        ulong allowed = (ulong)(long)self.ProcessorAffinity;
        int core = 63 - BitOperations.LeadingZeroCount(allowed);
        self.ProcessorAffinity = (IntPtr)(long)(1UL << core);
        return $"on core {core} alone";
    }

    /// <summary>Runs <paramref name="pass"/> until two in a row compile no method; returns how many passes that took.</summary>
    public static int Warm(Action pass)
    {
        int quiet = 0;
        for (int passes = 1; passes <= MaxWarmPasses; passes++)
        {
            long before = CompiledMethods();
            pass();
            Thread.Sleep(TierUpPause);
            quiet = CompiledMethods() == before ? quiet + 1 : 0;
            if (quiet == 2) return passes;
        }
        throw new InvalidOperationException($"the code was still being compiled after {MaxWarmPasses} warm-up passes");
    }

    public static long CompiledMethods() => System.Runtime.JitInfo.GetCompiledMethodCount();

    /// <summary>One line for the output: the core, the method, and whether the collector is the workstation one.</summary>
    public static string Describe(string cores, int warmPasses, long compiledWhileTiming) =>
        $"headless {cores}, steady state: {warmPasses} warm-up passes until two in a row compiled no method, " +
        $"{compiledWhileTiming} compiled while timing; {(GCSettings.IsServerGC ? "server" : "workstation")} collector";
}
