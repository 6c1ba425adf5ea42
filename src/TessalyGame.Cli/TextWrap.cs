using System.Collections.Generic;

namespace TessalyGame.Cli;

/// <summary>Cuts text for a terminal at spaces, since a line the terminal wraps itself breaks words and live displays.</summary>
public static class TextWrap
{
    /// <summary>The line cut at spaces into pieces of at most <paramref name="width"/>, later ones starting with <paramref name="indent"/>.</summary>
    public static IEnumerable<string> Wrap(string line, int width, string indent = "  ")
    {
        string? piece = null;
        foreach (var word in line.Split(' '))
        {
            if (piece == null) piece = word;
            else if (piece.Length + 1 + word.Length > width && piece.Trim().Length > 0)
            {
                yield return piece;
                piece = indent + word;
            }
            else piece += " " + word;
        }
        yield return piece ?? "";
    }
}
