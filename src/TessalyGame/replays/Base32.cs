using System;
using System.Text;

namespace TessalyGame;

/// <summary>
/// Bytes as text in a 32-letter alphabet without I, L, O or U, so a code read aloud or copied by hand is not
/// mistaken: reading ignores case and takes O for 0 and I or L for 1.
/// </summary>
public static class Base32
{
    public const string Alphabet = "0123456789ABCDEFGHJKMNPQRSTVWXYZ";
    private const int BitsPerLetter = 5;

    public static int LettersFor(int bytes) => (bytes * 8 + BitsPerLetter - 1) / BitsPerLetter;

    public static string Encode(ReadOnlySpan<byte> bytes)
    {
        var text = new StringBuilder(LettersFor(bytes.Length));
        int buffer = 0, bits = 0;
        foreach (byte b in bytes)
        {
            buffer = (buffer << 8) | b;
            bits += 8;
            while (bits >= BitsPerLetter)
            {
                bits -= BitsPerLetter;
                text.Append(Alphabet[(buffer >> bits) & 31]);
            }
        }
        if (bits > 0) text.Append(Alphabet[(buffer << (BitsPerLetter - bits)) & 31]);
        return text.ToString();
    }

    /// <summary>The letter's value, or -1 for a character that no code holds.</summary>
    public static int ValueOf(char letter)
    {
        char c = char.ToUpperInvariant(letter);
        if (c == 'O') return 0;
        if (c is 'I' or 'L') return 1;
        return Alphabet.IndexOf(c);
    }

    /// <summary>The bytes of <paramref name="letters"/>, every one a letter of the alphabet; leftover bits are dropped.</summary>
    public static byte[] Decode(ReadOnlySpan<char> letters)
    {
        var bytes = new byte[letters.Length * BitsPerLetter / 8];
        int buffer = 0, bits = 0, at = 0;
        foreach (char letter in letters)
        {
            int value = ValueOf(letter);
            if (value < 0) throw new FormatException($"'{letter}' is not a letter of the code");
            buffer = ((buffer << BitsPerLetter) | value) & 0xFFFF;
            bits += BitsPerLetter;
            if (bits < 8) continue;
            bits -= 8;
            if (at < bytes.Length) bytes[at++] = (byte)(buffer >> bits);
        }
        return bytes;
    }
}
