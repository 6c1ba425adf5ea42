using Tessaly.Engine.Rendering;
using Tessaly.Engine.UI;

namespace Tessaly.Engine;

/// <summary>
/// Builds a frame's draw list: the main camera's background, the world's renderers in sorting order, then
/// every canvas on top. A host calls it between the frame loop's Tick and EndFrame.
/// </summary>
public sealed class FrameComposer
{
    private readonly Painter painter = new();
    private readonly DrawList list = new();

    public DrawList Compose() => Compose(Screen.width);

    /// <summary>
    /// On a surface wider than the screen the screen sits in the middle and the world goes on into the side
    /// margins, drawn as the camera would show it there; canvases stay on the screen.
    /// </summary>
    public DrawList Compose(int surfaceWidth)
    {
        var camera = Camera.main;
        int width = System.Math.Max(surfaceWidth, Screen.width);
        var origin = new System.Numerics.Vector2((width - Screen.width) / 2, 0f);
        list.Begin(width, Screen.height, camera != null ? camera.backgroundColor : Color.black, origin);
        painter.Target(list);
        if (camera != null)
        {
            var view = new WorldView(camera);
            var renderers = EngineRuntime.current.renderers.Sorted();
            for (int i = 0; i < renderers.Count; i++) renderers[i].Draw(painter, view);
        }
        EngineRuntime.current.canvases.Draw(painter);
        return list;
    }
}
