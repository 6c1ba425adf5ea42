using System;
using System.IO;

namespace TessalyGame.Sharing;

/// <summary>What a share hands to the system's share sheet: the send action, the file, the text, its type and the sheet's title.</summary>
public sealed record ShareIntent(string action, string stream, string text, string type, string chooserTitle)
{
    public const string ACTION_SEND = "android.intent.action.SEND";
    public const string ChooserTitle = "Share Via";

    /// <summary>The path of the shared file, as the stream names it.</summary>
    public string path => stream.StartsWith(FileScheme, StringComparison.Ordinal) ? stream[FileScheme.Length..] : stream;

    private const string FileScheme = "file://";

    public static ShareIntent Send(string pathToImage, string text) =>
        new(ACTION_SEND, FileScheme + pathToImage, text, TypeOf(pathToImage), ChooserTitle);

    /// <summary>The file's true type, from its extension (the files saved here are PNG).</summary>
    public static string TypeOf(string path) => Path.GetExtension(path).ToLowerInvariant() switch
    {
        ".png" => "image/png",
        ".jpg" or ".jpeg" => "image/jpeg",
        _ => "application/octet-stream",
    };
}
