using System;
using System.Collections.Generic;
using System.Numerics;

namespace Tessaly.Engine;

/// <summary>
/// Runs scenes without a window or sound card at exactly 60 frames per second of simulated time (or at the
/// frame times it is given), with scripted input. Nothing reads the wall clock, so the same scene and script
/// give the same frames. Each host has its own runtime, current on the thread that made it and on whichever
/// thread calls it.
/// </summary>
public sealed class HeadlessHost
{
    public const float FrameTime = 1f / 60f;

    private readonly FrameLoop loop;
    private readonly InputFrame devices = new();

    /// <summary>Frames run so far; scripted events name frames by this count.</summary>
    public int frame { get; private set; }

    public ScriptedInput script { get; set; } = new();

    /// <summary>
    /// The simulated length in seconds of frame N, as a window at some frame rate would see it; null runs at
    /// <see cref="FrameTime"/>.
    /// </summary>
    public Func<int, float>? frameTimes { get; set; }

    /// <summary>When set (the default), an exception thrown by any callback fails the frame it happened in.</summary>
    public bool throwOnCallbackErrors { get; set; } = true;

    public HeadlessHost(int screenWidth = Screen.DesignWidth, int screenHeight = Screen.DesignHeight)
    {
        runtime = EngineRuntime.StartNew();
        loop = new FrameLoop(runtime);
        Screen.SetSize(screenWidth, screenHeight);
    }

    public EngineRuntime runtime { get; }

    public void Resize(int screenWidth, int screenHeight)
    {
        runtime.MakeCurrent();
        Screen.SetSize(screenWidth, screenHeight);
    }

    /// <summary>
    /// Lets the game read its frames: each capture composes the frame and rasterises it in memory (shapes only,
    /// no text), and PNG files are written by <paramref name="encodePng"/>, which a drawing library supplies.
    /// </summary>
    public void EnableScreenCapture(Func<Texture2D, byte[]> encodePng) => ScreenCapture.Attach(new HeadlessCapture(encodePng));

    public void LoadScene(string sceneName)
    {
        runtime.MakeCurrent();
        runtime.scenes.LoadNow(sceneName);
        ThrowFaults();
    }

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) RunFrame();
    }

    /// <summary>Runs frames until <paramref name="done"/> holds after one; false if it never did.</summary>
    public bool RunUntil(Func<bool> done, int maxFrames)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            RunFrame();
            if (done()) return true;
        }
        return false;
    }

    public void SetPointer(Vector2 screen, bool held)
    {
        devices.pointer = screen;
        devices.buttonsHeld[0] = held;
    }

    private void RunFrame()
    {
        runtime.MakeCurrent();
        script.ApplyFrame(frame, devices);
        loop.Tick(frameTimes?.Invoke(frame) ?? FrameTime, devices);
        loop.EndFrame();
        devices.wheel = 0f;
        frame++;
        ThrowFaults();
    }

    private void ThrowFaults()
    {
        if (!throwOnCallbackErrors || runtime.lifecycle.faults.Count == 0) return;
        var faults = new List<Exception>(runtime.lifecycle.faults);
        runtime.lifecycle.faults.Clear();
        throw new AggregateException("a callback failed", faults);
    }
}
