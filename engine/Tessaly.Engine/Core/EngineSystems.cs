using System.Collections.Generic;

namespace Tessaly.Engine;

/// <summary>A part of the engine that the frame loop drives: physics, animation, audio, visibility.</summary>
internal interface IEngineSystem
{
    /// <summary>One physics step of <see cref="Time.fixedDeltaTime"/>, after every FixedUpdate.</summary>
    void FixedStep() { }

    /// <summary>After Update, delayed calls and coroutines, before LateUpdate.</summary>
    void AfterUpdate() { }

    /// <summary>After LateUpdate, before deferred destruction.</summary>
    void LateFrame() { }

    /// <summary>Forget everything: the runtime is being reset.</summary>
    void Reset() { }
}

internal static class EngineSystems
{
    private static readonly List<IEngineSystem> systems = new();

    public static void Register(IEngineSystem system)
    {
        if (!systems.Contains(system)) systems.Add(system);
    }

    public static void FixedStep()
    {
        for (int i = 0; i < systems.Count; i++) systems[i].FixedStep();
    }

    public static void AfterUpdate()
    {
        for (int i = 0; i < systems.Count; i++) systems[i].AfterUpdate();
    }

    public static void LateFrame()
    {
        for (int i = 0; i < systems.Count; i++) systems[i].LateFrame();
    }

    public static void Reset()
    {
        for (int i = 0; i < systems.Count; i++) systems[i].Reset();
    }
}
