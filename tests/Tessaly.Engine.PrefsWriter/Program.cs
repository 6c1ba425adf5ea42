using System;

namespace Tessaly.Engine.PrefsWriter;

/// <summary>
/// Saves an ever-growing counter until it is killed, for the crash test of the preference store.
/// The data folder comes from TESSALY_DATA_DIR. Prints "start N" once loaded, then "saved N" after each save.
/// </summary>
public static class Program
{
    public const string CounterKey = "n";

    public static int Main()
    {
        EngineRuntime.StartNew();
        int next = PlayerPrefs.GetInt(CounterKey, -1) + 1;
        Console.WriteLine($"start {next}");
        while (true)
        {
            PlayerPrefs.SetInt(CounterKey, next);
            PlayerPrefs.Save();
            Console.WriteLine($"saved {next}");
            next++;
        }
    }
}
