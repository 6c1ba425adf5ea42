using Tessaly.Engine;

namespace TessalyGame;

/// <summary>The window's place, size and fullscreen state, kept for the next run.</summary>
public static partial class Progress
{
    public const string WindowXKey = "WindowX";
    public const string WindowYKey = "WindowY";
    public const string WindowWidthKey = "WindowWidth";
    public const string WindowHeightKey = "WindowHeight";
    public const string WindowFullscreenKey = "WindowFullscreen";

    /// <summary>What the desktop window reads when it opens and writes as it moves, resizes or toggles fullscreen.</summary>
    public static IWindowPlaceStore Window { get; } = new WindowPlace();

    private sealed class WindowPlace : IWindowPlaceStore
    {
        public (int x, int y, int width, int height) Windowed
        {
            get => (PlayerPrefs.GetInt(WindowXKey, -1), PlayerPrefs.GetInt(WindowYKey, -1),
                PlayerPrefs.GetInt(WindowWidthKey, 0), PlayerPrefs.GetInt(WindowHeightKey, 0));
            set
            {
                PlayerPrefs.SetInt(WindowXKey, value.x);
                PlayerPrefs.SetInt(WindowYKey, value.y);
                PlayerPrefs.SetInt(WindowWidthKey, value.width);
                PlayerPrefs.SetInt(WindowHeightKey, value.height);
            }
        }

        public bool Fullscreen
        {
            get => PlayerPrefs.GetInt(WindowFullscreenKey, 0) == 1;
            set => PlayerPrefs.SetInt(WindowFullscreenKey, value ? 1 : 0);
        }
    }
}
