namespace Tessaly.Engine;

/// <summary>Where a desktop window keeps, between runs, its windowed place and size and whether it was fullscreen.</summary>
public interface IWindowPlaceStore
{
    /// <summary>The place and size when last windowed; one that fits no monitor (as none stored) is not used.</summary>
    (int x, int y, int width, int height) Windowed { get; set; }

    bool Fullscreen { get; set; }
}
