using System;
using System.IO;

namespace TessalyGame.Tests;

/// <summary>
/// Points the user's data and cache folders at throwaway ones before any test runs, for this process and every
/// program it starts: no test reads or writes the player's progress or cache. The cache folder is kept between
/// runs (the sounds are made once), the data folder is new for each run. Each test assembly calls
/// <see cref="Redirect"/> from its module initializer, before any of its code runs.
/// </summary>
public static class ThrowawayHome
{
    public static readonly string Root = Path.Combine(Path.GetTempPath(), "tessaly-tests");

    public static void Redirect()
    {
        Environment.SetEnvironmentVariable("XDG_CACHE_HOME", Path.Combine(Root, "cache"));
        string data = Directory.CreateTempSubdirectory("tessaly-tests-data-").FullName;
        Environment.SetEnvironmentVariable("XDG_DATA_HOME", data);
        Environment.SetEnvironmentVariable("TESSALY_DATA_DIR", null);
        AppDomain.CurrentDomain.ProcessExit += (_, _) =>
        {
            try { Directory.Delete(data, recursive: true); }
            catch (IOException) { }
        };
    }
}
