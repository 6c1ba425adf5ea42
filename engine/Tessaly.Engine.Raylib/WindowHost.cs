using System;
using System.Diagnostics;
using System.Numerics;
using System.Threading.Tasks;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Tessaly.Engine.Raylib;

/// <summary>
/// Runs scenes in a native window. The engine sees a fixed logical screen of 720 × 1280 pixels, drawn into a
/// render target that is scaled into the (resizable) window; in a window wider than that shape the world goes
/// on into the side margins, while a taller one gets bars. The pointer is mapped back the same way. The window
/// opens to fit the monitor, remembers its place, and F11 or Alt+Enter switch borderless fullscreen. Each
/// frame: input, Tick, draw, present, EndFrame — the headless host's loop.
/// </summary>
public sealed class WindowHost
{
    private readonly FrameLoop loop;
    private readonly (Task<FontRaster?> regular, Task<FontRaster?> bold) fonts;
    private readonly InputFrame devices = new();
    private readonly InputFrame scripted = new();
    private readonly FrameComposer composer = new();
    private readonly RaylibInput input = new();
    private readonly WindowPlacement placement = new();
    private int appliedFrameRate = -1;
    private volatile bool closeRequested;

    /// <summary>Where the window remembers its place between runs; null remembers nothing.</summary>
    public IWindowPlaceStore? placeStore { get; init; }
    /// <summary>A window size to open at instead of the fitted or remembered one.</summary>
    public (int width, int height)? windowSize { get; init; }
    /// <summary>Opens in (true) or out of (false) fullscreen instead of as last time.</summary>
    public bool? fullscreen { get; init; }
    public string title { get; init; } = "";
    public bool vsync { get; init; } = true;
    /// <summary>Frames per second the loop aims at unless the game sets Application.targetFrameRate; 0 or less runs as fast as it can.</summary>
    public int targetFrameRate { get; set; } = 60;
    /// <summary>When set, the frame rate whatever the game asks for, for measuring; 0 runs uncapped with vsync off.</summary>
    public int? frameRateOverride { get; init; }
    /// <summary>
    /// Told why no window can open (no display, no OpenGL driver), just before the process ends with exit code
    /// <see cref="WindowStart.ExitCode"/>: the graphics library cannot go on past a failed start, and nothing has run.
    /// </summary>
    public Action<string>? unavailable { get; init; }
    /// <summary>The window's icon, set once it is drawn (it is made while the window opens).</summary>
    public Task<Texture2D>? icon { get; init; }
    private bool iconShown;
    /// <summary>Lets the graphics and sound libraries' own log through, not only their warnings.</summary>
    public bool verbose { get; init; }
    /// <summary>Frames run so far; scripted events name frames by this count.</summary>
    public int frame { get; private set; }

    /// <summary>
    /// Planned input played into the window: from its first event's frame to its last, pointer and buttons are
    /// the script's (the real mouse is ignored); its keys and wheel add to the real ones.
    /// </summary>
    public ScriptedInput? script { get; set; }

    /// <summary>Asked after every frame; the window closes after the first frame for which it holds.</summary>
    public Func<bool>? stopWhen { get; set; }

    /// <summary>Starts a fresh runtime on this thread; register scenes after this and before <see cref="Run"/>.</summary>
    public WindowHost()
    {
        runtime = EngineRuntime.StartNew();
        loop = new FrameLoop(runtime);
        WindowStart.Quiet();
        fonts = TextPainter.Prepare();
        Screen.SetSize(Screen.DesignWidth, Screen.DesignHeight);
        // A player should not meet the same draws (the first music track among them) at every launch; headless
        // runs keep the fixed seed, so that they repeat.
        Random.InitState(unchecked((int)Stopwatch.GetTimestamp()));
    }

    public EngineRuntime runtime { get; }

    /// <summary>Ends the frame loop after the current frame, as closing the window does; safe from any thread (a signal's).</summary>
    public void RequestClose() => closeRequested = true;

    /// <summary>
    /// Opens the window on <paramref name="sceneName"/> and runs until the window is closed, the game asks to
    /// quit, <see cref="RequestClose"/> is called, or <paramref name="maxFrames"/> frames have run (0: no limit).
    /// With <paramref name="screenshotPath"/> the last frame is saved there as PNG. Returns false when the
    /// screenshot could not be written; ends the process through <see cref="unavailable"/> when no window opens.
    /// </summary>
    public bool Run(string sceneName, int maxFrames = 0, string? screenshotPath = null)
    {
        if (DisplayProblem() is string problem) WindowStart.Fail(problem, unavailable);
        var flags = ConfigFlags.ResizableWindow;
        if (vsync && frameRateOverride != 0) flags |= ConfigFlags.VSyncHint;
        WindowStart.Watch(verbose, unavailable);
        if (!verbose) AlsaLog.Quiet();
        RL.SetConfigFlags(flags);
        RL.InitWindow(Screen.DesignWidth * 3 / 4, Screen.DesignHeight * 3 / 4, title);
        WindowStart.Opened();
        RL.SetExitKey(KeyboardKey.Null);
        if (placeStore != null) placement.store = placeStore;
        placement.Open(Screen.DesignWidth, Screen.DesignHeight, windowSize, fullscreen);
        var surface = new Surface(Screen.DesignWidth, Screen.DesignHeight);
        Rlgl.DisableBackfaceCulling();
        RaylibAudioBackend.TryInstall();
        var capture = new RenderTargetCapture(surface);
        ScreenCapture.Attach(capture);
        Clipboard.Install(new RaylibClipboard());
        TextPainter? text = null;
        try
        {
            // The first scene is built while the fonts finish rasterising.
            runtime.scenes.LoadNow(sceneName);
            text = new TextPainter(fonts);
            if (!text.usesSystemFont) Debug.LogWarning("no system font found through fc-match; using raylib's built-in font");
            return RunFrames(surface, new RaylibRenderBackend(text), capture, maxFrames, screenshotPath);
        }
        finally
        {
            ScreenCapture.Attach(null);
            Clipboard.Install(null);
            RaylibAudioBackend.Shutdown();
            text?.Dispose();
            surface.Dispose();
            placement.Store();
            PlayerPrefs.Save();
            RL.CloseWindow();
        }
    }

    private bool RunFrames(Surface surface, RaylibRenderBackend backend, RenderTargetCapture capture, int maxFrames, string? screenshotPath)
    {
        // The close button sets its flag for one frame; the game may keep running to ask first.
        while (!Application.QuitRequested && !closeRequested)
        {
            if (RL.WindowShouldClose() && Application.RequestClose()) break;
            ApplyFrameRate();
            ShowIcon();
            surface.Fit(RL.GetScreenWidth(), RL.GetScreenHeight());
            var box = new Letterbox(RL.GetScreenWidth(), RL.GetScreenHeight(), surface.width, surface.height);
            float dt = RL.GetFrameTime();
            input.Read(devices, box, surface.height, surface.margin);
            ApplyScript();
            placement.Update(devices);
            loop.Tick(dt > 0f ? dt : 1f / 60f, devices);

            RL.BeginTextureMode(surface.target);
            backend.Render(composer.Compose(surface.width));
            RL.EndTextureMode();
            Present(surface, box);
            frame++;
            bool last = maxFrames > 0 && frame >= maxFrames;
            if (last && screenshotPath != null && !capture.SavePng(screenshotPath))
            {
                Debug.LogError($"could not write the screenshot \"{screenshotPath}\"");
                return false;
            }
            loop.EndFrame();
            if (last || (stopWhen != null && stopWhen())) break;
        }
        return true;
    }

    private void ShowIcon()
    {
        if (iconShown || icon is not { IsCompletedSuccessfully: true }) return;
        iconShown = true;
        var image = RaylibPng.ToImage(icon.Result);
        RL.SetWindowIcon(image);
        RL.UnloadImage(image);
    }

    /// <summary>Why no window can open here, known before the graphics library is asked; null when one may.</summary>
    private static string? DisplayProblem()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return null;
        bool x11 = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));
        bool wayland = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
        return x11 || wayland ? null : "no display to open a window on (neither DISPLAY nor WAYLAND_DISPLAY is set)";
    }

    private void ApplyScript()
    {
        if (script == null || frame < script.FirstFrame || frame > script.LastFrame) return;
        scripted.wheel = 0f;
        script.ApplyFrame(frame, scripted);
        devices.pointer = scripted.pointer;
        for (int i = 0; i < devices.buttonsHeld.Length; i++) devices.buttonsHeld[i] = scripted.buttonsHeld[i];
        devices.wheel += scripted.wheel;
        devices.keysHeld.UnionWith(scripted.keysHeld);
    }

    private static void Present(Surface surface, in Letterbox box)
    {
        RL.BeginDrawing();
        RL.ClearBackground(new Raylib_cs.Color(8, 10, 16, 255));
        var texture = surface.target.Texture;
        var source = new Rectangle(0, 0, texture.Width, -texture.Height);
        RL.DrawTexturePro(texture, source, box.Destination(surface.width, surface.height), Vector2.Zero, 0f, Raylib_cs.Color.White);
        RL.EndDrawing();
    }

    private void ApplyFrameRate()
    {
        int wanted = frameRateOverride ?? (Application.targetFrameRate > 0 ? Application.targetFrameRate : targetFrameRate);
        if (wanted == appliedFrameRate) return;
        RL.SetTargetFPS(Math.Max(wanted, 0));
        appliedFrameRate = wanted;
    }
}
