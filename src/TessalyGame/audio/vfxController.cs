/*
 * Shows one background and one star effect at a time from the prefab arrays. Each Changed method
 * stores one index and calls PlayStarFX, which removes the tagged objects and spawns the whole
 * choice again from the four current fields.
 */
using Tessaly.Engine;

/// <summary>Swaps the shown star and background effects by index; its operations are bound to buttons.</summary>
public class vfxController : MonoBehaviour
{
    /// <summary>
    /// PlayStarFX finds the old effects by this tag alone, so a prefab without it would stay in the
    /// scene after the next change.
    /// </summary>
    private const string EffectsTag = "Effects";

    public GameObject[] starFx01Prefabs = System.Array.Empty<GameObject>();
    public GameObject[] starFx02Prefabs = System.Array.Empty<GameObject>();
    public GameObject[] starFx03Prefabs = System.Array.Empty<GameObject>();
    public GameObject[] starFx04Prefabs = System.Array.Empty<GameObject>();
    public GameObject[] starFx05Prefabs = System.Array.Empty<GameObject>();
    public GameObject[] DesStarFxObjs = System.Array.Empty<GameObject>();
    public GameObject[] bgFxPrefabs = System.Array.Empty<GameObject>();
    public int currentStarImage;
    public int currentStarFx;
    public int currentLevel;
    public int currentBgFx;

    public void PlayStarFX()
    {
        DesStarFxObjs = GameObject.FindGameObjectsWithTag(EffectsTag);
        foreach (var shown in DesStarFxObjs) Destroy(shown);
        // Index 0 means no background, so bgFxPrefabs[0] is not spawned. This runs before the star
        // lookup, so an image outside 0 to 4 still gets its background.
        if (currentBgFx != 0) Instantiate(bgFxPrefabs[currentBgFx]);
        var stars = StarTemplates(currentStarImage);
        if (stars == null) return;
        Instantiate(stars[currentStarFx]);
        if (starFxController.myStarFxController != null) starFxController.myStarFxController.ea = currentLevel;
    }

    public void ChangedStarFX(int i)
    {
        currentStarFx = i;
        PlayStarFX();
    }

    public void ChangedBgFx(int i)
    {
        currentBgFx = i;
        PlayStarFX();
    }

    public void ChangedStarImage(int i)
    {
        currentStarImage = i;
        PlayStarFX();
    }

    public void ChangedLevel(int i)
    {
        currentLevel = i;
        PlayStarFX();
    }

    private GameObject[]? StarTemplates(int image) => image switch
    {
        0 => starFx01Prefabs,
        1 => starFx02Prefabs,
        2 => starFx03Prefabs,
        3 => starFx04Prefabs,
        4 => starFx05Prefabs,
        _ => null,
    };
}
