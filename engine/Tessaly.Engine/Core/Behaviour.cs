/*
 * Keeps a component's own switch and has the lifecycle look at it again when it changes.
 */
namespace Tessaly.Engine;

/// <summary>A component that can be switched on and off.</summary>
public abstract class Behaviour : Component
{
    internal bool enabledSelf = true;

    public bool enabled
    {
        get => enabledSelf;
        set
        {
            if (enabledSelf == value) return;
            enabledSelf = value;
            // The flag is stored first, so Refresh reads the new value.
            if (!isDestroyed) EngineRuntime.current.lifecycle.Refresh(this);
        }
    }

    public bool isActiveAndEnabled => enabledSelf && owner.activeInHierarchy;

    internal override bool IsEnabledSelf => enabledSelf;
}
