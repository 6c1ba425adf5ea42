using System;
using Tessaly.Engine.UI;

namespace Tessaly.Engine;

/// <summary>
/// Everything one running game owns: scenes, lifecycle lists, delayed calls, coroutines, systems, the physics
/// world, time, input, the random generator, preferences, and the game's own values kept in
/// <see cref="RuntimeLocal{T}"/> slots. The static vocabulary (<see cref="Time"/>, <see cref="SceneManager"/>,
/// <see cref="PlayerPrefs"/>, ...) reads the runtime current on the calling thread, which the host sets; so
/// several hosts can run side by side on their own threads.
/// </summary>
public sealed class EngineRuntime
{
    [ThreadStatic] private static EngineRuntime? currentOnThread;

    internal readonly SceneSet scenes;
    internal readonly Lifecycle lifecycle;
    internal readonly DelayedCalls delayedCalls;
    internal readonly Coroutines coroutines;
    internal readonly EngineSystems systems = new();
    internal readonly PhysicsWorld physics = new();
    internal readonly PhysicsSettings physicsSettings = new();
    internal readonly PhysicsQueries queries = new();
    internal readonly LayerCollisionMatrix layers = new();
    internal readonly Clock clock = new();
    internal readonly InputState input = new();
    internal readonly PrefsSession prefs = new();
    internal readonly ScreenState screen = new();
    internal readonly ApplicationState application = new();
    internal readonly AudioDevice audio;
    internal readonly CaptureSource capture = new();
    internal readonly Cameras cameras = new();
    internal readonly Renderers renderers = new();
    internal readonly Canvases canvases = new();
    internal readonly AnimationSystem animation = new();
    internal readonly AudioSourceSystem audioSources = new();
    internal readonly RuntimeSlots slots = new();
    internal System.Random random = new(Random.DefaultSeed);

    /// <summary>When set, the frames of this runtime add up where their time goes; null measures nothing.</summary>
    public FrameCosts? costs { get; set; }
    internal EventSystem? eventSystem;
    internal uint particleSeeds;

    public EngineRuntime()
    {
        lifecycle = new Lifecycle(this);
        scenes = new SceneSet(lifecycle);
        delayedCalls = new DelayedCalls(this);
        coroutines = new Coroutines(this);
        audio = new AudioDevice(this);
    }

    /// <summary>
    /// The runtime of the calling thread. A thread without one fails here, loudly: a fresh empty runtime would
    /// quietly run the code against no scene, no preferences and no settings.
    /// </summary>
    public static EngineRuntime current => currentOnThread ?? throw new InvalidOperationException(
        "No engine runtime on this thread: a host makes one (or EngineRuntime.StartNew, or MakeCurrent on another thread).");

    /// <summary>
    /// Preferences that start empty and are never read from or written to disk: for tools and measurements that
    /// play many games, so they neither touch the player's progress nor wait for the disk.
    /// </summary>
    public void KeepPreferencesInMemory() => prefs.KeepInMemory();

    /// <summary>Preferences read from the data folder as they are, and never written: for a game whose folder another game holds.</summary>
    public void KeepPreferencesReadOnly() => prefs.ReadOnly();

    /// <summary>Leaves the calling thread without a runtime, as a new thread starts: for test runners, so no test inherits another's.</summary>
    internal static void LeaveThread() => currentOnThread = null;

    /// <summary>Makes this runtime the one the static vocabulary reads on the calling thread.</summary>
    public void MakeCurrent() => currentOnThread = this;

    /// <summary>Gives the calling thread a fresh runtime, as a new host does.</summary>
    public static EngineRuntime StartNew()
    {
        var runtime = new EngineRuntime();
        runtime.MakeCurrent();
        return runtime;
    }

    /// <summary>
    /// Ends this runtime on the calling thread: every object is destroyed with its callbacks, voices are freed,
    /// unsaved preferences are dropped. The thread then has no runtime until it asks for one.
    /// </summary>
    public void Shutdown()
    {
        MakeCurrent();
        scenes.DestroyEverything();
        audio.Uninstall();
        capture.Attach(null);
        currentOnThread = null;
    }
}
