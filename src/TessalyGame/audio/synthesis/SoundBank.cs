/*
 * Indexes a fixed set of clips by their own names once, at construction, so that later lookups
 * need no search.
 */
using System;
using System.Collections.Generic;
using Tessaly.Engine;

namespace TessalyGame;

/// <summary>The synthesised clips, looked up by name.</summary>
public sealed class SoundBank
{
    private readonly Dictionary<string, AudioClip> clips;

    internal SoundBank(IEnumerable<AudioClip> clips)
    {
        this.clips = new Dictionary<string, AudioClip>(StringComparer.Ordinal);
        // Add throws on a repeated name, so clip names must be unique; ordinal comparison makes
        // them case-sensitive.
        foreach (AudioClip clip in clips) this.clips.Add(clip.name, clip);
    }

    public IReadOnlyCollection<AudioClip> Clips => clips.Values;

    /// <exception cref="KeyNotFoundException">No clip has that name.</exception>
    public AudioClip Get(string name) =>
        clips.TryGetValue(name, out AudioClip? clip)
            ? clip
            : throw new KeyNotFoundException($"No synthesised sound is named \"{name}\".");
}
