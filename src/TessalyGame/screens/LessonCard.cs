using System;
using System.Numerics;
using Tessaly.Engine;
using Tessaly.Engine.UI;

namespace TessalyGame;

/// <summary>
/// The card that opens the first level of a mechanism family: the object circled where it stands in the level,
/// its name and one line of what it does, and "Got it". It shows by itself once per player, on a level the
/// player chose (a level opened from the command line or by a tool is left alone), and again from the pause.
/// </summary>
public sealed class LessonCard : MonoBehaviour
{
    /// <summary>World units around the object's centre that the ring encloses.</summary>
    private const float SpotlightRadius = 0.9f;

    public GameObject cardUI = null!;
    public RectTransform spotlight = null!;
    [NonSerialized] public FamilyLessons.Lesson? lesson;

    [NonSerialized] private bool due;

    public bool isOpen => cardUI.activeSelf;

    protected override void Start()
    {
        due = lesson != null && Progress.SelectedLevel == GameManager.LevelLoaded && !Progress.HasSeenLesson(lesson.family);
    }

    // The level's objects are placed in the game manager's Start: the ring finds them a frame later.
    protected override void Update()
    {
        if (!due) return;
        due = false;
        Show();
    }

    public void Show()
    {
        if (lesson == null) return;
        cardUI.transform.SetAsLastSibling();
        cardUI.SetActive(true);
        PlaceSpotlight();
    }

    public void GotIt()
    {
        if (lesson != null) Progress.MarkLessonSeen(lesson.family);
        cardUI.SetActive(false);
    }

    private void PlaceSpotlight()
    {
        var shown = lesson == null ? null : FirstOfFamily(FamilyLessons.FamilyOf(lesson.family));
        spotlight.gameObject.SetActive(shown != null);
        var camera = Camera.main;
        var canvas = GetComponentInParent<Canvas>();
        if (shown == null || camera == null || canvas == null) return;
        var centre = shown.transform.position;
        var screen = camera.WorldToScreenPoint(centre);
        var edge = camera.WorldToScreenPoint(centre + new Vector3(SpotlightRadius, 0f, 0f));
        float scale = canvas.scaleFactor;
        float diameter = 2f * MathF.Abs(edge.X - screen.X) / scale;
        spotlight.anchoredPosition = new Vector2(screen.X - Screen.width * 0.5f, screen.Y - Screen.height * 0.5f) / scale;
        spotlight.sizeDelta = new Vector2(diameter, diameter);
    }

    private static GameObject? FirstOfFamily(MechanismFamily? family)
    {
        if (family == null) return null;
        foreach (var placed in GameObject.FindGameObjectsWithTag("Obstacle"))
            if (TemplateCatalogue.FamilyOf(TemplateName(placed.name)) == family) return placed;
        return null;
    }

    private static string TemplateName(string name) =>
        name.EndsWith("(Clone)", StringComparison.Ordinal) ? name[..^"(Clone)".Length] : name;
}
