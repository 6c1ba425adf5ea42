namespace TessalyGame;

/// <summary>
/// How much a level file and one level may hold. Beyond these the game refuses the file or the record with a
/// log line naming the limit, and the editor refuses to write it, instead of a menu or a level that takes
/// minutes to build. The shipped file of 110 levels takes 0.2 MB; its busiest level places a few dozen objects.
/// </summary>
public static class LevelLimits
{
    /// <summary>The largest level file read: room for several levels at the object limit (about 1.2 MB each).</summary>
    public const long MaxFileBytes = 8L << 20;

    /// <summary>The most placed objects in one level: a level that full still loads in well under a second.</summary>
    public const int MaxObjects = 5000;

    /// <summary>From here on the editor tells how near the scene is to <see cref="MaxObjects"/>.</summary>
    public const int WarnObjects = 4000;

    public static string Megabytes(long bytes) => System.FormattableString.Invariant($"{bytes / (1024.0 * 1024.0):0.#} MB");
}
