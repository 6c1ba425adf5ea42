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

    public DrawList Compose()
    {
        var camera = Camera.main;
        list.Begin(Screen.width, Screen.height, camera != null ? camera.backgroundColor : Color.black);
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
