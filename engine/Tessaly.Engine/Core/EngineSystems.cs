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
}

/// <summary>The systems of one runtime, in the order they first had work.</summary>
internal sealed class EngineSystems
{
    private readonly List<IEngineSystem> systems = new();

    public void Register(IEngineSystem system)
    {
        if (!systems.Contains(system)) systems.Add(system);
    }

    public void FixedStep()
    {
        for (int i = 0; i < systems.Count; i++) systems[i].FixedStep();
    }

    public void AfterUpdate()
    {
        for (int i = 0; i < systems.Count; i++) systems[i].AfterUpdate();
    }

    public void LateFrame()
    {
        for (int i = 0; i < systems.Count; i++) systems[i].LateFrame();
    }
}
