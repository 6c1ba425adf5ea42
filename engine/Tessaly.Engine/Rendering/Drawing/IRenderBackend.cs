namespace Tessaly.Engine.Rendering;

/// <summary>What a host implements to put a frame's draw list on its surface.</summary>
public interface IRenderBackend
{
    void Render(DrawList frame);
}
