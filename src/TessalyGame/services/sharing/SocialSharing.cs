using System;
using System.Collections;
using System.Collections.Generic;
using System.Globalization;
using System.IO;
using Tessaly.Engine;

namespace TessalyGame.Sharing;

/// <summary>
/// Saves a screenshot of the frame, or a given picture, as a PNG in the data folder, named by the local date
/// and time, and hands the file with a line of text to the share sheet.
/// </summary>
public sealed class SocialSharing : MonoBehaviour
{
    public const string FileNamePattern = "yyyy-MM-dd-HHmmss";

    public string tmpCurrentShareText = "";
    /// <summary>The desktop's share sheet.</summary>
    public SharePanel? sharePanel;

    /// <summary>Raised once for every file saved, with its full path.</summary>
    public event Action<string>? OnAndroidScreenshotSaved;

    // The picture last written to each file, for the sheet's preview.
    [NonSerialized] private readonly Dictionary<string, Texture2D> written = new();
    // The desktop's sheet is part of the frame: while a screenshot waits for the frame's end, the sheet waits too.
    [NonSerialized] private readonly List<(string text, string path)> heldBack = new();
    [NonSerialized] private int screenshotsPending;

    public static string FileNameAt(DateTime local) => local.ToString(FileNamePattern, CultureInfo.InvariantCulture) + ".png";

    protected override void OnEnable() => OnAndroidScreenshotSaved += SocialSharing_OnAndroidScreenshotSaved;

    protected override void OnDisable() => OnAndroidScreenshotSaved -= SocialSharing_OnAndroidScreenshotSaved;

    /// <summary>Shares the current frame once it has been drawn.</summary>
    public void ShareScreenshot(string shareText)
    {
        tmpCurrentShareText = shareText;
        screenshotsPending++;
        StartCoroutine(CreateScreenshot());
    }

    /// <summary>Shares <paramref name="texture2D"/> at once, within the call.</summary>
    public void ShareTexture2D(string shareText, Texture2D texture2D)
    {
        tmpCurrentShareText = shareText;
        Save(texture2D);
    }

    public void NativeShare(string text, string pathToImage)
    {
        if (screenshotsPending > 0)
        {
            heldBack.Add((text, pathToImage));
            return;
        }
        written.TryGetValue(pathToImage, out var picture);
        sharePanel?.Show(ShareIntent.Send(pathToImage, text), picture);
    }

    private IEnumerator CreateScreenshot()
    {
        yield return new WaitForEndOfFrame();
        try
        {
            if (ScreenCapture.isAvailable) Save(Capture());
            else Debug.LogError("no screenshot to share: this host does not read its frames");
        }
        finally
        {
            screenshotsPending--;
            if (screenshotsPending == 0) ShareHeldBack();
        }
    }

    private static Texture2D Capture()
    {
        var screenshot = new Texture2D(Screen.width, Screen.height, TextureFormat.RGB24, true);
        screenshot.ReadPixels(new Rect(0, 0, Screen.width, Screen.height), 0, 0);
        screenshot.Apply();
        return screenshot;
    }

    private void ShareHeldBack()
    {
        var shares = heldBack.ToArray();
        heldBack.Clear();
        foreach (var (text, path) in shares) NativeShare(text, path);
    }

    // A save that fails (a full disk, a read-only folder) is reported and shares nothing, rather than ending the game.
    private void Save(Texture2D picture)
    {
        string path = Path.Combine(Application.persistentDataPath, FileNameAt(DateTime.Now));
        try
        {
            File.WriteAllBytes(path, picture.EncodeToPNG());
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            Debug.LogError($"could not save the picture to share as {path}: {error.Message}");
            return;
        }
        written[path] = picture;
        OnAndroidScreenshotSaved?.Invoke(path);
    }

    private void SocialSharing_OnAndroidScreenshotSaved(string pathToImage) => NativeShare(tmpCurrentShareText, pathToImage);
}
