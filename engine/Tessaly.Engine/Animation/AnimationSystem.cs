using System.Collections.Generic;

namespace Tessaly.Engine;

/// <summary>
/// Moves every live animation player by the frame's scaled (or, if it asks, real) time after Update, so scripts see this frame's
/// input first and LateUpdate sees the animated pose. Players may come and go during a pass: removal leaves
/// a hole closed afterwards, and players added during a pass wait for the next frame.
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

    void IEngineSystem.AfterUpdate()
    {
        float dt = Time.deltaTime, realDt = Time.unscaledDeltaTime;
        inPass = true;
        try
        {
            int count = players.Count;
            for (int i = 0; i < count; i++)
            {
                var player = players[i];
                player?.Advance(player.usesUnscaledTime ? realDt : dt);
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
