using System;
using Tessaly.Engine;

namespace TessalyGame.Sharing;

/// <summary>Binds sharing to a button: one click shares the given picture at once and the screenshot after the frame.</summary>
public sealed class Example : MonoBehaviour
{
    [NonSerialized] private SocialSharing socialSharing = null!;
    [NonSerialized] private string text = "";
    [NonSerialized] private Func<Texture2D> makePicture = null!;
    [NonSerialized] private Texture2D? texture2D;

    /// <summary>What the scene sets: the sharing component, the text and how to draw the picture, drawn at the first share.</summary>
    internal void Bind(SocialSharing sharing, string shareText, Func<Texture2D> picture)
    {
        socialSharing = sharing;
        text = shareText;
        makePicture = picture;
    }

    public void Click()
    {
        socialSharing.ShareScreenshot(text);
        socialSharing.ShareTexture2D(text, texture2D ??= makePicture());
    }
}
