namespace Tessaly.Engine;

/// <summary>
/// One frame of the engine, the same for every host: input, Start of new components, the physics steps that
/// the scaled time holds, Update, delayed calls and coroutines, LateUpdate, visibility, destruction. The host
/// draws between <see cref="Tick"/> and <see cref="EndFrame"/>.
/// </summary>
public sealed class FrameLoop
{
    private readonly FixedStepClock fixedClock = new();

    public void Tick(float unscaledDelta, InputFrame devices)
    {
        Time.BeginFrame(unscaledDelta);
        Input.BeginFrame(devices, Time.unscaledDeltaTime);
        Lifecycle.RunStarts();
        RunFixedSteps();
        Lifecycle.RunUpdate();
        DelayedCalls.RunDue();
        Coroutines.RunFrame();
        EngineSystems.AfterUpdate();
        Lifecycle.RunLateUpdate();
        EngineSystems.LateFrame();
        Lifecycle.ProcessDestruction();
    }

    /// <summary>After drawing: end-of-frame coroutines, destruction, any scene load asked for, changed preferences.</summary>
    public void EndFrame()
    {
        Coroutines.RunEndOfFrame();
        Lifecycle.ProcessDestruction();
        SceneManager.ProcessPendingLoad();
        PlayerPrefs.SaveIfChanged();
    }

    private void RunFixedSteps()
    {
        int steps = fixedClock.StepsFor(Time.deltaTime, Time.fixedDeltaTime);
        for (int i = 0; i < steps; i++)
        {
            Time.BeginFixedStep();
            Lifecycle.RunFixedUpdate();
            EngineSystems.FixedStep();
            Coroutines.RunAfterFixedStep();
            Time.EndFixedStep();
        }
    }
}
