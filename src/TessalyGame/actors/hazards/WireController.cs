using System;
using System.Collections;
using Tessaly.Engine;

namespace TessalyGame;

/// <summary>An electric wire: its first two children take turns being shown, so the current seems to crackle.</summary>
public class WireController : MonoBehaviour
{
    public const float FlickerPeriod = 0.2f;

    [NonSerialized] private int counter = -1;

    protected override void Start() => StartCoroutine(Loop());

    private IEnumerator Loop()
    {
        var wait = new WaitForSeconds(FlickerPeriod);
        while (true)
        {
            counter = -counter;
            bool firstShown = counter >= 0;
            transform.GetChild(0).gameObject.SetActive(firstShown);
            transform.GetChild(1).gameObject.SetActive(!firstShown);
            yield return wait;
        }
    }
}
