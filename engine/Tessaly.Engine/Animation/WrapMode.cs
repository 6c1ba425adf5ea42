namespace Tessaly.Engine;

/// <summary>What a clip does at its end.</summary>
public enum WrapMode
{
    /// <summary>Stops on the last frame, which stays applied.</summary>
    Once,

    /// <summary>Starts over from the beginning.</summary>
    Loop,
}
