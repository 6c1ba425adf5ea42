using Raylib_cs;

namespace Tessaly.Engine.Raylib;

/// <summary>One handle of the backend: an alias of a clip, and what the device itself cannot keep.</summary>
internal struct Voice
{
    public UploadedClip clip;
    /// <summary>Default, and never played, when the clip is invalid.</summary>
    public Sound alias;
    public bool hasAlias;
    public bool inUse;
    public bool looping;
    /// <summary>Playing as far as its source knows: started and neither paused nor stopped.</summary>
    public bool running;
}
