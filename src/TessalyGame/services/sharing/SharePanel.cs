using System;
using System.IO;
using Tessaly.Engine;
using Tessaly.Engine.UI;

namespace TessalyGame.Sharing;

/// <summary>
/// The desktop's share sheet, "Share Via": the picture, the text to go with it, and the ways to pass them on
/// from here, copying the text and showing the data folder where the picture lies.
/// </summary>
public sealed class SharePanel : MonoBehaviour
{
    public const string Copied = "text copied";
    public const string CodeCopied = "replay code copied: paste it in Play a code";
    public const string NoCode = "no replay to copy";
    public const string FolderOpened = "folder opened";
    public const string FolderFailed = "could not open the folder";

    public GameObject panelUI = null!;
    public Text title = null!;
    public RawImage picture = null!;
    public Text message = null!;
    public Text fileName = null!;
    public Text status = null!;

    /// <summary>The shot being shared, as a replay: its code is copied, its file saved beside the picture.</summary>
    [NonSerialized] public Func<ReplayRecord?> replay = () => null;
    [NonSerialized] private ShareIntent? shown;

    public bool isOpen => panelUI.activeSelf;

    public ShareIntent? current => shown;

    /// <summary>How often the sheet has opened; a later share of the file it shows refreshes it instead.</summary>
    public int timesOpened { get; private set; }

    public void Show(ShareIntent intent, Texture2D? image)
    {
        bool sameFile = isOpen && shown?.stream == intent.stream;
        shown = intent;
        title.text = intent.chooserTitle;
        message.text = intent.text;
        fileName.text = Path.GetFileName(intent.path) + SaveReplayBeside(intent.path);
        picture.texture = image;
        status.text = "";
        if (sameFile) return;
        timesOpened++;
        panelUI.SetActive(true);
    }

    public void CopyText()
    {
        if (shown == null) return;
        Clipboard.text = shown.text;
        status.text = Copied;
    }

    public void CopyCode()
    {
        var code = replay() is { } shot ? ReplayCode.Encode(shot) : null;
        if (code != null) Clipboard.text = code;
        status.text = code != null ? CodeCopied : NoCode;
    }

    /// <summary>The replay file next to the picture, under its name, so the folder holds both: " and .replay", or nothing.</summary>
    private string SaveReplayBeside(string picture)
    {
        if (replay() is not { } shot) return "";
        string file = Path.ChangeExtension(picture, ReplayFile.Extension);
        return ReplayFile.Write(file, shot) ? " and " + ReplayFile.Extension : "";
    }

    public void OpenFolder() => status.text = Application.OpenDataFolder() ? FolderOpened : FolderFailed;

    public void Close() => panelUI.SetActive(false);
}
