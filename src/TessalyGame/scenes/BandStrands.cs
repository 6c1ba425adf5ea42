using System.Numerics;
using Tessaly.Engine;

namespace TessalyGame;

/// <summary>Keeps the band's two strands on the fork's prongs and the ball, shown while the band is.</summary>
public sealed class BandStrands : MonoBehaviour
{
    public LineRenderer band = null!;
    public LineRenderer left = null!;
    public LineRenderer right = null!;

    protected override void LateUpdate()
    {
        left.enabled = right.enabled = band.enabled;
        if (!band.enabled) return;
        var anchor = band.GetPosition(0);
        var ball = band.GetPosition(1);
        Tie(left, anchor + new Vector3(SlingshotBuilder.LeftProng, 0f), ball);
        Tie(right, anchor + new Vector3(SlingshotBuilder.RightProng, 0f), ball);
    }

    private static void Tie(LineRenderer strand, Vector3 prong, Vector3 ball)
    {
        strand.SetPosition(0, prong);
        strand.SetPosition(1, ball);
    }
}
