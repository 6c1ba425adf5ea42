using Tessaly.Engine;
using Tessaly.Engine.UI;

namespace TessalyGame.Tests.Support;

internal static class UiClick
{
    /// <summary>A real click: press and release over the middle of <paramref name="target"/>, then a frame more.</summary>
    public static void Click(HeadlessHost host, GameObject target)
    {
        var centre = target.GetComponent<RectTransform>()!.WorldRect().center;
        int f = host.frame;
        host.script = new ScriptedInput().Press(f, centre).Release(f + 1, centre);
        host.Step(3);
    }
}
