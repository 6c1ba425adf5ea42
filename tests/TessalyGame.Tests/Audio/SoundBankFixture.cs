namespace TessalyGame.Tests.Audio;

/// <summary>Renders the bank once for all the clip tests, and measures it once when a test asks.</summary>
public sealed class SoundBankFixture
{
    private readonly System.Lazy<SoundCheck.SoundReport> report;

    public SoundBankFixture() => report = new(() => SoundCheck.SoundReport.Measure(Bank));

    public SoundBank Bank { get; } = SoundSynthesizer.CreateAll();

    public SoundCheck.SoundReport Report => report.Value;
}

[Xunit.CollectionDefinition(Name)]
public sealed class SoundBankCollection : Xunit.ICollectionFixture<SoundBankFixture>
{
    public const string Name = "Sound bank";
}
