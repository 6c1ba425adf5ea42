namespace TessalyGame;

/// <summary>What a sound is for, which decides how loud it is heard.</summary>
public enum SoundRole
{
    /// <summary>Menu and HUD feedback, heard a hundred times: under the music.</summary>
    Interface,
    /// <summary>Frequent small hits (ricochets, slime, a button): at the music's level.</summary>
    Contact,
    /// <summary>Kills, blasts and shots, what the player must not miss: well over the music.</summary>
    Impact,
    /// <summary>Stars and the reward ping: over the music, a little under the impacts.</summary>
    Reward,
    /// <summary>The running-out timer: as present as a reward.</summary>
    Warning,
    Music,
}
