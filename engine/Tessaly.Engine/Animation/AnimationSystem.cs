using System.Collections.Generic;

namespace Tessaly.Engine;

/// <summary>
/// Moves every live animation player by the frame's scaled (or, if it asks, real) time after Update, so scripts see this frame's
/// input first and LateUpdate sees the animated pose; a player that animates physics moves instead by each
/// physics step, before the solver. Players may come and go during a pass: removal leaves a hole closed
/// afterwards, and players added during a pass wait for the next pass.
/// </summary>
internal sealed class AnimationSystem : IEngineSystem
{

    private readonly List<IAnimationPlayer?> players = new();
    private bool inPass;
    private bool hasHoles;

    public void Add(IAnimationPlayer player)
    {
        EngineRuntime.current.systems.Register(this);
        players.Add(player);
    }

    public void Remove(IAnimationPlayer player) => RemovePlayer(player);

    void IEngineSystem.AfterUpdate() => Pass(physics: false);

    /// <summary>Inside a physics step, after FixedUpdate: moves the players that animate physics by the step.</summary>
    public void AdvancePhysicsStep()
    {
        if (players.Count > 0) Pass(physics: true);
    }

    private void Pass(bool physics)
    {
        float dt = Time.deltaTime, realDt = Time.unscaledDeltaTime;
        inPass = true;
        try
        {
            int count = players.Count;
            for (int i = 0; i < count; i++)
            {
                var player = players[i];
                if (player == null || player.animatesPhysics != physics) continue;
                player.Advance(player.usesUnscaledTime ? realDt : dt);
            }
        }
        finally
        {
            inPass = false;
            if (hasHoles) Compact();
        }
    }

    private void RemovePlayer(IAnimationPlayer player)
    {
        int i = players.IndexOf(player);
        if (i < 0) return;
        if (inPass)
        {
            players[i] = null;
            hasHoles = true;
        }
        else players.RemoveAt(i);
    }

    private void Compact()
    {
        players.RemoveAll(static p => p is null);
        hasHoles = false;
    }
}
