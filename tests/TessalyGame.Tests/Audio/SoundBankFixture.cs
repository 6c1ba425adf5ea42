namespace TessalyGame.Tests.Audio;

/// <summary>Renders the bank once for all the clip tests.</summary>
public sealed class SoundBankFixture
{
    public SoundBank Bank { get; } = SoundSynthesizer.CreateAll();
}

[Xunit.CollectionDefinition(Name)]
public sealed class SoundBankCollection : Xunit.ICollectionFixture<SoundBankFixture>
{
    public const string Name = "Sound bank";
}
