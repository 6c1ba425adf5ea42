/*
 * Builds the lesson card for a level that has a lesson and returns it hidden; for any other level
 * it returns null and creates nothing. The card's component later decides whether to show it, and
 * moves the ring built here onto the level's object each time it does.
 */
using System.Numerics;
using Tessaly.Engine;
using Tessaly.Engine.UI;
using static TessalyGame.Widgets;

namespace TessalyGame;

/// <summary>Builds the teaching card of a level that shows a family for the first time; none for other levels.</summary>
public static class LessonCardBuilder
{
    public const string GotItCaption = "Got it";
    private const float SpotlightWidth = 5f;

    public static LessonCard? Build(Transform canvas, int level)
    {
        var lesson = FamilyLessons.For(level);
        if (lesson == null) return null;
        var dim = Backdrop("LessonCard", canvas, 0.45f);
        // Sits on the canvas rather than on the dim, so its Start and Update can run and open the
        // card while the dim is still inactive.
        var card = canvas.gameObject.AddComponent<LessonCard>();
        card.lesson = lesson;
        card.cardUI = dim;

        // Anchored at the centre because the spotlight's position is computed as an offset from
        // the middle of the screen; the 120 size is replaced when an object is found.
        var ring = Box("Spotlight", dim.transform, Centre, Vector2.Zero, new Vector2(120f, 120f));
        var image = Fill(ring, Color.clear, ImageShape.Circle);
        image.outlineColor = UiStyle.Accent;
        image.outlineWidth = SpotlightWidth;
        image.raycastTarget = false;
        card.spotlight = ring.GetComponent<RectTransform>()!;

        // Near the top, where the bar's buttons are covered anyway and the level's objects rarely stand.
        var face = Box("Card", dim.transform, Top, new Vector2(0f, -130f), new Vector2(600f, 360f));
        CardFace(face);
        face.AddComponent<CanvasGroup>();
        face.AddComponent<PanelIntro>();
        var badge = Box("Badge", face.transform, TopLeft, new Vector2(32f, -32f), new Vector2(64f, 64f));
        var badgeImage = Fill(badge, Color.clear, ImageShape.Circle);
        badgeImage.outlineColor = UiStyle.Accent;
        badgeImage.outlineWidth = SpotlightWidth;
        var title = Box("Title", face.transform, TopLeft, new Vector2(116f, -32f), new Vector2(460f, 64f));
        Label(title, FamilyLessons.TitleOf(lesson.family), UiStyle.HeadingSize, UiStyle.Text, TextAnchor.MiddleLeft).fontStyle = FontStyle.Bold;
        var line = Box("Line", face.transform, Top, new Vector2(0f, -112f), new Vector2(536f, 120f));
        Label(line, lesson.line, UiStyle.BodySize, UiStyle.Text, TextAnchor.MiddleCenter);
        var gotIt = Button("GotIt", face.transform, Top, new Vector2(0f, -252f), new Vector2(260f, 84f), GotItCaption, card.GotIt);
        // Going back with Esc runs GotIt as the button does, so either way the lesson is marked as
        // seen.
        FocusScope.On(dim, card.GotIt, gotIt);
        dim.SetActive(false);
        return card;
    }
}
