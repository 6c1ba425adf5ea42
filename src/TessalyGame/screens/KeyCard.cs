using System;
using System.Collections.Generic;
using Tessaly.Engine;
using Tessaly.Engine.UI;

namespace TessalyGame;

/// <summary>The key card's lines, written each time it opens, so they show the keys as the player bound them.</summary>
public sealed class KeyCard : MonoBehaviour
{
    [NonSerialized] public readonly List<Text> lines = new();

    protected override void OnEnable()
    {
        int i = 0;
        foreach (var (_, groupLines) in KeyCardBuilder.Groups())
            foreach (var line in groupLines)
                if (i < lines.Count) lines[i++].text = line;
    }
}
