using System;
using System.Numerics;
using System.Threading;
using System.Threading.Tasks;
using Tessaly.Engine;

namespace TessalyGame;

/// <summary>
/// The game's icon: the slingshot holding the ball against the sky, drawn by the game's own sprites on a
/// headless host of its own. That host becomes the calling thread's runtime, so call it on a thread of its own
/// (not a window's).
/// </summary>
public static class AppIcon
{
    public const int Size = 256;
    private const string SceneName = "AppIcon";
    private const float ViewHeight = 1.7f;
    private static readonly Vector3 ViewCentre = new(0f, -0.42f, -10f);

    /// <summary>
    /// <see cref="Draw"/> on a thread of its own, which ends with it: a pool thread would keep the icon's host
    /// as its runtime for whatever it runs next.
    /// </summary>
    public static Task<Texture2D> DrawInBackground()
    {
        var drawn = new TaskCompletionSource<Texture2D>(TaskCreationOptions.RunContinuationsAsynchronously);
        var thread = new Thread(() =>
        {
            try { drawn.SetResult(Draw()); }
            catch (Exception error) { drawn.SetException(error); }
        }) { IsBackground = true, Name = "app icon" };
        thread.Start();
        return drawn.Task;
    }

    /// <summary>The icon as a square RGB texture, bottom row first like every texture.</summary>
    public static Texture2D Draw()
    {
        var host = new HeadlessHost(Size, Size);
        host.EnableScreenCapture(_ => throw new NotSupportedException("the icon is handed on as pixels"));
        SceneManager.Register(SceneName, Build);
        host.LoadScene(SceneName);
        host.Step();
        return ScreenCapture.CaptureScreenshotAsTexture();
    }

    private static void Build()
    {
        var view = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        view.transform.position = ViewCentre;
        var camera = view.AddComponent<Camera>();
        camera.orthographic = true;
        camera.orthographicSize = ViewHeight * 0.5f;
        camera.backgroundColor = Palette.SkyBottom;
        var sky = new GameObject("Sky").AddComponent<SpriteRenderer>();
        sky.transform.position = new Vector3(ViewCentre.X, ViewCentre.Y, 0f);
        sky.size = new Vector2(ViewHeight);
        sky.useGradient = true;
        sky.color = Palette.SkyTop;
        sky.bottomColor = Palette.SkyBottom;
        sky.sortingOrder = -100;
        SlingshotBuilder.BuildFrame();
        BallTemplate.AddPicture(new GameObject(BallTemplate.Name));
    }
}
