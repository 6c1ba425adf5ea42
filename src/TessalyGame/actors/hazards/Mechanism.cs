using System;
using Tessaly.Engine;

namespace TessalyGame;

/// <summary>
/// A placed object that moves by itself. It moves in physics steps and, where a level is played, only from
/// the launch on, so the level at the launch is the level as built however long the aim took and whatever
/// the frame rate. In a scene that plays no level it always runs.
/// </summary>
public abstract class Mechanism : MonoBehaviour
{
    [NonSerialized] private GameManager? manager;
    [NonSerialized] private bool managerLookedUp;

    protected GameManager? Manager
    {
        get
        {
            if (!managerLookedUp)
            {
                manager = FindObjectOfType<GameManager>();
                managerLookedUp = true;
            }
            return manager;
        }
    }

    protected bool IsRunning => Manager is not { } m || m.hasLaunched;
}
