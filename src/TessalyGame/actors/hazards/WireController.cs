using System;
using Tessaly.Engine;

namespace TessalyGame;

/// <summary>
/// An electric wire: its first two children (the killing arcs) take turns being shown, so the current seems
/// to crackle. The first shows until the launch; from then on they swap every <see cref="FlickerPeriod"/> of
/// physics time.
/// </summary>
public class WireController : Mechanism
{
    public const float FlickerPeriod = 0.2f;
    // Steps of 0.02 s add up to a period only within float rounding.
    private const float Slack = 1e-5f;

    [NonSerialized] private int counter = -1;
    [NonSerialized] private float untilSwap;

    protected override void Start() => Swap();

    protected override void FixedUpdate()
    {
        if (!IsRunning) return;
        untilSwap -= Time.deltaTime;
        if (untilSwap <= Slack) Swap();
    }

    private void Swap()
    {
        counter = -counter;
        bool firstShown = counter >= 0;
        transform.GetChild(0).gameObject.SetActive(firstShown);
        transform.GetChild(1).gameObject.SetActive(!firstShown);
        untilSwap += FlickerPeriod;
    }
}
