using System;
using System.Globalization;

namespace TessalyGame;

/// <summary>
/// The countdown's text for a time left, with two decimals: each value's string is made the first time it is
/// shown and kept, so the running countdown makes no string per frame.
/// </summary>
internal static class CountdownText
{
    private const int KeptHundredths = 100_00;

    private static readonly string?[] kept = new string?[KeptHundredths];

    public static string Of(float seconds)
    {
        // The float's exact value times 100 fits a double, so this rounds as formatting with "F" does.
        double hundredths = Math.Round(seconds * 100.0, MidpointRounding.ToEven);
        if (hundredths < 0 || hundredths >= KeptHundredths) return seconds.ToString("F", CultureInfo.InvariantCulture);
        int index = (int)hundredths;
        return kept[index] ??= (index / 100.0).ToString("F", CultureInfo.InvariantCulture);
    }
}
