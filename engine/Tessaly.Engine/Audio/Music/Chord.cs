namespace Tessaly.Engine;

/// <summary>A voiced chord (MIDI keys, low to high) over its bass root.</summary>
public sealed record Chord(int Root, params int[] Voicing);
