namespace Tessaly.Engine;

/// <summary>A note of a phrase: start and length in beats from the phrase start, MIDI key number.</summary>
public readonly record struct Note(float Beat, float Length, int Key, float Velocity = 1f);
