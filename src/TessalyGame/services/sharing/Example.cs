using System;
using Tessaly.Engine;

namespace TessalyGame.Sharing;

/// <summary>Binds sharing to a button: one click shares the given picture at once and the screenshot after the frame.</summary>
public sealed class Example : MonoBehaviour
{
    [NonSerialized] private SocialSharing socialSharing = null!;
    [NonSerialized] private Func<string> text = () => "";
    [NonSerialized] private Func<Texture2D> makePicture = null!;
    [NonSerialized] private Texture2D? texture2D;

    /// <summary>What the scene sets: the sharing component, how to word the text (at each share) and how to draw the picture, drawn at the first share.</summary>
    internal void Bind(SocialSharing sharing, Func<string> shareText, Func<Texture2D> picture)
    {
        socialSharing = sharing;
        text = shareText;
        makePicture = picture;
    }

    public void Click()
    {
        string words = text();
        socialSharing.ShareScreenshot(words);
        socialSharing.ShareTexture2D(words, texture2D ??= makePicture());
    }
}
