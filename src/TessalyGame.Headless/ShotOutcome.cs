using System.Globalization;

namespace TessalyGame.Headless;

/// <summary>
/// How one scripted shot at a level ended, in the one-line JSON form of the command line. The physics steps
/// from the launch to the outcome and the hash of every body's pose then are the same in every host at any
/// frame rate, so two lines compare two runs exactly.
/// </summary>
public sealed record ShotOutcome(int Level, string Outcome, int Stars, bool Headshot, float TimeLeft, int Steps, ulong Pose)
{
    public const string Win = "win";
    public const string Lose = "lose";
    public const string Timeout = "timeout";

    /// <summary>The shot as a replay (the one watched, for a replay); its code ends the line.</summary>
    public ReplayRecord? Replay { get; init; }

    public string ToJson() => string.Format(CultureInfo.InvariantCulture,
        "{{\"level\":{0},\"outcome\":\"{1}\",\"stars\":{2},\"headshot\":{3},\"timeLeft\":{4:0.00},\"steps\":{5},\"pose\":\"{6:x16}\"{7}}}",
        Level, Outcome, Stars, Headshot ? "true" : "false", TimeLeft, Steps, Pose,
        Replay == null ? "" : ",\"replay\":\"" + ReplayCode.Encode(Replay) + "\"");
}
