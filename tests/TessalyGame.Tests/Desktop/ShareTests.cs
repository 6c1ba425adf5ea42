/*
 * Follows a winning shot out of the game: as a PNG of the frame, as a replay code and file, and
 * through the share sheet. The main test wins level 1, clicks Share and reads the results back
 * from the data folder, the SharePanel and the Clipboard. The others check the naming rule and the
 * sheet's keys, the latter with UrlOpener.Starter replaced by a RecordingStarter so that no
 * program is started.
 */
using System;
using System.IO;
using System.Linq;
using System.Numerics;
using Tessaly.Engine;
using Tessaly.Engine.Raylib;
using Tessaly.Engine.UI;
using TessalyGame.Sharing;
using TessalyGame.Tests.Support;
using Xunit;
using Object = Tessaly.Engine.Object;

namespace TessalyGame.Tests.Desktop;

public sealed class ShareTests
{
    /// <summary>
    /// The cases cover the padding of one-digit fields (9:05:07 becomes 090507), the last second of
    /// a year, and midnight.
    /// </summary>
    [Theory]
    [InlineData(2024, 4, 3, 9, 5, 7, "2024-04-03-090507.png")]
    [InlineData(2025, 12, 31, 23, 59, 59, "2025-12-31-235959.png")]
    [InlineData(2026, 1, 1, 0, 0, 0, "2026-01-01-000000.png")]
    public void Saved_pictures_are_named_by_the_local_date_and_time(int y, int mo, int d, int h, int mi, int s, string name) =>
        Assert.Equal(name, SocialSharing.FileNameAt(new DateTime(y, mo, d, h, mi, s, DateTimeKind.Local)));

    [Fact]
    public void Share_on_the_win_panel_writes_the_frame_as_a_PNG_and_opens_the_share_sheet_once_per_file()
    {
        using var session = new LevelSession();
        session.Host.EnableScreenCapture(RaylibPng.Encode);
        var manager = session.Load(1);
        session.Drag(new Vector2(-2.9f, -1.2f));
        Assert.True(session.Host.RunUntil(() => manager.gameplayUIManager!.gameEndUI.activeSelf, 600));
        session.Host.Step(30);
        var panel = Object.FindObjectOfType<SharePanel>()!;
        // File names drop fractions of a second, so a picture taken at 09:05:07.9 reads back as
        // 09:05:07.0, which can be earlier than the click. The slack keeps such a stamp in range.
        var before = DateTime.Now.AddSeconds(-1);

        var share = manager.gameplayUIManager!.gameEndUI.transform.Find("Share")!.GetComponent<RectTransform>()!.WorldRect().center;
        int f = session.Host.frame;
        session.Host.script = new ScriptedInput().Press(f, share).Release(f + 1, share);
        session.Host.Step(4);

        // Names run from year to second in padded fields, so sorting by path puts the newest
        // picture last, where files[^1] finds it.
        var files = Directory.GetFiles(Application.persistentDataPath, "*.png").OrderBy(p => p).ToArray();
        // Pictures written within the same second get the same name, so the count may be one or
        // two; the sheet must have opened as often as there are files.
        Assert.InRange(files.Length, 1, 2);
        Assert.All(files, path =>
        {
            var stamp = DateTime.ParseExact(Path.GetFileNameWithoutExtension(path), SocialSharing.FileNamePattern, null);
            Assert.InRange(stamp, before.AddSeconds(-1), DateTime.Now);
        });
        Assert.True(panel.isOpen);
        Assert.Equal(files.Length, panel.timesOpened);
        Assert.Equal("Share Via", panel.title.text);
        Assert.Equal("image/png", panel.current!.type);
        Assert.Equal(ShareIntent.ACTION_SEND, panel.current.action);
        Assert.Equal(files[^1], panel.current.path);
        // The text carries the shot's replay code, and K copies the code alone.
        string code = ReplayCode.Encode(manager.gameplayUIManager!.lastShot!);
        Assert.Equal("I solved level 1 of Tessaly. Can you? Watch my shot: Play a code " + code, panel.message.text);
        session.Host.script = new ScriptedInput().Tap(session.Host.frame, KeyCode.K);
        session.Host.Step(2);
        Assert.Equal(code, Clipboard.text);
        Assert.Equal(SharePanel.CodeCopied, panel.status.text);
        // Decoding the copied text must give back the game's own heldAt, which shows that the code
        // is enough without the saved file.
        Assert.Equal(manager.heldAt, ReplayReader.FromCode(Clipboard.text).record!.HeldAt);
        // The shot is saved beside the picture too, as a file the command line and another game read.
        Assert.Equal(manager.gameplayUIManager.lastShot, ReplayReader.FromCodeOrFile(Path.ChangeExtension(files[^1], ReplayFile.Extension)).record);
        Assert.Equal(Path.GetFileName(files[^1]) + " and " + ReplayFile.Extension, panel.fileName.text);

        // The screenshot is written last: the frame's size, 24-bit, the win panel's Next button where it was drawn.
        var png = PngReader.Read(files[^1]);
        Assert.Equal((Screen.width, Screen.height), (png.width, png.height));
        var next = manager.gameplayUIManager.btnNext.GetComponent<RectTransform>()!.WorldRect();
        // UI coordinates count up from the bottom and PNG rows down from the top, so Y is flipped:
        // in a picture 900 high, Y 100 is row 799.
        var (r, g, b) = png.Pixel((int)next.xMin + 10, png.height - 1 - (int)next.center.Y);
        Tessaly.Engine.Color32 accent = UiStyle.Accent;
        Assert.True(Math.Abs(r - accent.r) < 8 && Math.Abs(g - accent.g) < 8 && Math.Abs(b - accent.b) < 8, $"drew ({r}, {g}, {b})");
    }

    [Fact]
    public void The_share_sheet_copies_the_text_and_opens_only_the_data_folder()
    {
        using var session = new LevelSession();
        session.Load(1);
        var starter = new RecordingStarter();
        var system = UrlOpener.Starter;
        // The starter is static and would stay replaced for later tests, so the finally block puts
        // the system's one back even when an assertion throws.
        UrlOpener.Starter = starter;
        try
        {
            var sharing = Object.FindObjectOfType<SocialSharing>()!;
            var panel = sharing.sharePanel!;
            sharing.NativeShare("a line to share", Path.Combine(Application.persistentDataPath, "2024-04-03-090507.png"));
            Assert.True(panel.isOpen);
            // The path names a picture that this test does not write: the sheet must open all the
            // same, without a texture.
            Assert.Null(panel.picture.texture);

            // C comes first and O two frames later, so the status read afterwards is the folder's
            // and not the copy's.
            session.Host.script = new ScriptedInput().Tap(session.Host.frame, KeyCode.C).Tap(session.Host.frame + 2, KeyCode.O);
            session.Host.Step(4);
            Assert.Equal("a line to share", Clipboard.text);
            Assert.Equal(SharePanel.FolderOpened, panel.status.text);
            var (_, arguments) = Assert.Single(starter.started);
            Assert.Equal(new[] { Path.GetFullPath(Application.persistentDataPath) }, arguments);

            session.Host.script = new ScriptedInput().Tap(session.Host.frame, KeyCode.Escape);
            session.Host.Step(2);
            Assert.False(panel.isOpen);
            Assert.Equal(GameState.Playing, Object.FindObjectOfType<GameManager>()!.GameState);
        }
        finally { UrlOpener.Starter = system; }
    }

    private sealed class RecordingStarter : IProcessStarter
    {
        public readonly System.Collections.Generic.List<(string, string[])> started = new();

        /// <summary>
        /// The arguments are copied into an array, so the record cannot change if the caller reuses
        /// its list.
        /// </summary>
        public void Start(string program, System.Collections.Generic.IReadOnlyList<string> arguments) =>
            started.Add((program, arguments.ToArray()));
    }
}
