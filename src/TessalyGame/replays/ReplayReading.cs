namespace TessalyGame;

/// <summary>A replay read from a code or a file: the record, or the message that says why there is none.</summary>
public sealed class ReplayReading
{
    private ReplayReading(ReplayRecord? record, string? problem)
    {
        this.record = record;
        this.problem = problem;
    }

    public ReplayRecord? record { get; }

    /// <summary>Why the replay cannot be played, in words for the player; null when it can.</summary>
    public string? problem { get; }

    public static ReplayReading Of(ReplayRecord record) => new(record, null);

    public static ReplayReading Refused(string problem) => new(null, problem);
}
