using System.Globalization;

namespace TessalyGame.Headless;

/// <summary>How one scripted shot at a level ended, in the one-line JSON form of the command line.</summary>
public sealed record ShotOutcome(int Level, string Outcome, int Stars, bool Headshot, float TimeLeft, int Frames)
{
    public const string Win = "win";
    public const string Lose = "lose";
    public const string Timeout = "timeout";

    public string ToJson() => string.Format(CultureInfo.InvariantCulture,
        "{{\"level\":{0},\"outcome\":\"{1}\",\"stars\":{2},\"headshot\":{3},\"timeLeft\":{4:0.00},\"frames\":{5}}}",
        Level, Outcome, Stars, Headshot ? "true" : "false", TimeLeft, Frames);
}
