/*
 * Checks where the level grid comes to rest and what follows from it: the index kept in prevIndex,
 * which elements stay drawn and when the tick sounds. Most tests place the content by hand between
 * OnBeginDrag and OnEndDrag, then step past the glide; others send scripted mouse, wheel or key
 * input through the host. Because a quick swipe is judged from the previous rest, many tests first
 * make a slow release to set that starting element.
 */
using System;
using System.Linq;
using System.Numerics;
using Tessaly.Engine;
using Tessaly.Engine.UI;
using Xunit;
using Object = Tessaly.Engine.Object;

namespace TessalyGame.Tests.Menu;

public sealed class SnappingScrollviewTests
{
    private static readonly Vector2 PressPoint = new(360f, 700f);

    private static MenuGame OpenGrid(int levels)
    {
        // Six levels fill one element, so 110 levels give 19 elements (0 to 18) and 18 levels give
        // three.
        var game = new MenuGame(levels);
        game.OpenMenu();
        Object.FindObjectOfType<LevelPackController>()!.HandleLevelPackButton();
        game.host.Step();
        return game;
    }

    /// <summary>A drag that leaves the content at element position <paramref name="pos"/>, quick or slow, then the glide.</summary>
    private static void Release(MenuGame game, float pos, bool quick) =>
        Release(game, pos, quick ? 3000f : 0f, quick ? 6 : 120);

    /// <summary>A drag of <paramref name="frames"/> frames whose pointer moves left at <paramref name="speed"/> pixels a second.</summary>
    private static void Release(MenuGame game, float pos, float speed, int frames)
    {
        var view = game.Scrollview;
        // The frames stepped after this give the drag its duration, which together with the
        // pointer's travel makes its speed.
        view.OnBeginDrag(new PointerEventData { pressPosition = PressPoint, position = PressPoint });
        game.host.Step(frames);
        // Content moves left as the position grows, so position 2 is an x of minus two item
        // widths. It is placed directly, which keeps the release position independent of the
        // pointer's travel.
        SetContentX(view, -pos * view.ItemWidth);
        // Speed times duration at 60 frames a second: the quick drag covers 3000 × 6 / 60 = 300
        // px, while the slow one ends where it began.
        var end = PressPoint - new Vector2(speed * frames / 60f, 0f);
        view.OnEndDrag(new PointerEventData { pressPosition = PressPoint, position = end });
        game.host.Step(GlideFrames(view));
    }

    /// <summary>
    /// The glide time in whole frames, rounded up, with two to spare; a snapTime of 0.25 would give
    /// 15 + 2 = 17.
    /// </summary>
    private static int GlideFrames(BetterScrollview view) => (int)MathF.Ceiling(view.snapTime * 60f) + 2;

    private static void SetContentX(BetterScrollview view, float x)
    {
        var t = view.content!.transform;
        t.localPosition = new Vector3(x, t.localPosition.Y, t.localPosition.Z);
    }

    /// <summary>
    /// The inverse of the placement in Release, giving the position in elements, so that 2 means
    /// exactly on the third.
    /// </summary>
    private static float RestingPosition(BetterScrollview view) => -view.content!.transform.localPosition.X / view.ItemWidth;

    /// <summary>
    /// An element counts as drawn only when all its images and texts are enabled, inactive ones
    /// included, so one that is partly hidden gives false.
    /// </summary>
    private static bool[] Drawn(BetterScrollview view) =>
        view.content!.transform.Children
            .Select(g => g.gameObject.GetComponentsInChildren<Image>(true).All(i => i.enabled)
                && g.gameObject.GetComponentsInChildren<Text>(true).All(t => t.enabled))
            .ToArray();

    [Theory]
    [InlineData(-1, 1.4f, true, 1)]
    [InlineData(-1, 1.6f, true, 2)]
    [InlineData(-1, 1.6f, false, 2)]
    [InlineData(2, 2.1f, true, 3)]
    [InlineData(2, 2.9f, true, 3)]
    [InlineData(2, 2.1f, false, 2)]
    [InlineData(2, 1.9f, true, 1)]
    [InlineData(2, 1.1f, true, 1)]
    [InlineData(-1, -0.7f, false, 0)]
    [InlineData(-1, 30f, false, 18)]
    [InlineData(2, 25f, true, 18)]
    [InlineData(-1, 2.5f, false, 2)]
    [InlineData(-1, 3.5f, false, 4)]
    public void A_release_rests_on_the_nearest_element_or_one_further_after_a_quick_swipe(int previousRest, float release, bool quick, int expected)
    {
        using var game = OpenGrid(110);
        // A previousRest of -1 leaves the grid without an earlier rest, and then even a quick
        // release goes to the nearest element: 1.4 gives 1. From a rest on 2, a quick release at
        // 2.1 or at 2.9 gives 3, while a slow one at 2.1 falls back to 2. Halves go to the even
        // element (2.5 to 2, 3.5 to 4), and positions past the ends are held to 0 and 18.
        if (previousRest >= 0)
        {
            Release(game, previousRest, quick: false);
            Assert.Equal(previousRest, game.Scrollview.prevIndex);
        }

        Release(game, release, quick);

        Assert.Equal(expected, game.Scrollview.prevIndex);
        Assert.Equal(expected, RestingPosition(game.Scrollview), 3);
    }

    /// <summary>A mouse moves in pixels: a slow drag of 30 pixels a second is no swipe, a quick one is.</summary>
    [Theory]
    [InlineData(30f, 120, 2)]
    [InlineData(150f, 60, 2)]
    [InlineData(1500f, 12, 3)]
    public void Only_a_drag_at_swiping_speed_goes_one_element_further(float pixelsPerSecond, int frames, int expected)
    {
        using var game = OpenGrid(110);
        Release(game, 2f, quick: false);

        // The release point is the same in each case, so speed alone decides. The pointer travels
        // 60, 150 and 300 px, and the first two fall back to 2.
        Release(game, 2.2f, pixelsPerSecond, frames);

        Assert.Equal(expected, game.Scrollview.prevIndex);
    }

    /// <summary>While the settings panel is over the grid, its keys and the wheel leave the grid where it is.</summary>
    [Theory]
    [InlineData(KeyCode.PageDown)]
    [InlineData(KeyCode.None)]
    public void The_settings_panel_keeps_the_grids_paging_keys_to_itself(KeyCode key)
    {
        using var game = OpenGrid(110);
        Release(game, 2f, quick: false);
        game.Menu.HandleMenuButton();
        var script = new ScriptedInput();
        // KeyCode.None selects the wheel. With no panel open, either input would page the grid
        // from 2 to 3.
        game.host.script = key == KeyCode.None ? script.Wheel(game.host.frame + 1, -1f) : script.Tap(game.host.frame + 1, key);
        game.host.Step(30);

        Assert.Equal(2, game.Scrollview.prevIndex);
        Assert.Equal(2f, RestingPosition(game.Scrollview), 3);
    }

    /// <summary>After paging by key or wheel to 3, a swipe back released at 2.9 rests on 2, judged from 3.</summary>
    [Theory]
    [InlineData(KeyCode.PageDown)]
    [InlineData(KeyCode.None)]
    public void Paging_by_key_or_wheel_is_where_the_next_swipe_is_judged_from(KeyCode key)
    {
        using var game = OpenGrid(110);
        Release(game, 2f, quick: false);
        var script = new ScriptedInput();
        game.host.script = key == KeyCode.None ? script.Wheel(game.host.frame + 1, -1f) : script.Tap(game.host.frame + 1, key);
        game.host.Step(3);
        Assert.Equal(3, game.Scrollview.prevIndex);

        // From 3 this is a swipe back and gives 2; judged from the older rest on 2, it would be a
        // swipe forward and give 3.
        Release(game, 2.9f, quick: true);

        Assert.Equal(2, game.Scrollview.prevIndex);
    }

    [Theory]
    [InlineData(0f, 0, 2)]
    [InlineData(18f, 16, 18)]
    [InlineData(7.2f, 6, 8)]
    public void Only_the_resting_element_and_its_neighbours_stay_drawn(float release, int firstDrawn, int lastDrawn)
    {
        using var game = OpenGrid(110);
        // Nothing is hidden until the first release has come to rest.
        Assert.All(Drawn(game.Scrollview), Assert.True);

        Release(game, release, quick: false);

        // Three elements stay drawn even at the ends, where the window shifts inward: a rest on 0
        // keeps 0 to 2, and a rest on 18 keeps 16 to 18.
        var expected = Enumerable.Range(0, 19).Select(i => i >= firstDrawn && i <= lastDrawn);
        Assert.Equal(expected, Drawn(game.Scrollview));
    }

    [Fact]
    public void With_three_elements_nothing_is_ever_hidden()
    {
        using var game = OpenGrid(18);
        Release(game, 2f, quick: false);
        Release(game, 0f, quick: false);

        Assert.Equal(new[] { true, true, true }, Drawn(game.Scrollview));
    }

    [Fact]
    public void Jumping_to_an_element_is_immediate_silent_and_ignores_an_index_out_of_range()
    {
        using var game = OpenGrid(110);
        var view = game.Scrollview;
        int ticks = TickCount(game);

        // 19 is the first index past the end and must leave the grid at 0.
        view.SnapToElement(19);
        Assert.Equal(0f, RestingPosition(view), 3);
        view.SnapToElement(4);
        Assert.Equal(4f, RestingPosition(view), 3);
        game.host.Step(60);

        Assert.Equal(ticks, TickCount(game));
        // A jump is not recorded as a rest, so the next release is judged as if it were the first.
        Assert.Equal(-1, view.prevIndex);
    }

    [Fact]
    public void The_tick_sounds_once_at_the_end_of_each_glide()
    {
        using var game = OpenGrid(110);
        var view = game.Scrollview;
        int ticks = TickCount(game);
        view.OnBeginDrag(new PointerEventData { pressPosition = PressPoint, position = PressPoint });
        SetContentX(view, -0.8f * view.ItemWidth);
        view.OnEndDrag(new PointerEventData { pressPosition = PressPoint, position = PressPoint });

        // Stops one frame short of the glide's rounded length, where the tick must not have
        // sounded yet; the three frames after it cover the end.
        game.host.Step(GlideFrames(view) - 3);
        Assert.Equal(ticks, TickCount(game));
        game.host.Step(3);
        Assert.Equal(ticks + 1, TickCount(game));
        game.host.Step(60);
        Assert.Equal(ticks + 1, TickCount(game));
    }

    [Fact]
    public void The_mouse_drags_the_grid_a_page_and_the_wheel_and_page_keys_page_it_too()
    {
        using var game = OpenGrid(110);
        int f = game.host.frame;
        var script = new ScriptedInput().Press(f, new Vector2(560f, 700f));
        // Ten moves of 45 px carry the pointer 450 px left, from 560 to 110, where it is released
        // a frame later.
        for (int i = 1; i <= 10; i++) script.Move(f + i, new Vector2(560f - 45f * i, 700f));
        game.host.script = script.Release(f + 11, new Vector2(110f, 700f))
            .Wheel(f + 60, -1f)
            .Tap(f + 70, KeyCode.PageDown)
            .Tap(f + 80, KeyCode.PageUp);

        // The steps stop at frames 40, 65, 75 and 85 after f, so each check falls after one input
        // and before the next.
        game.host.Step(40);
        Assert.Equal(1, game.Scrollview.prevIndex);
        Assert.Equal(1f, RestingPosition(game.Scrollview), 3);
        game.host.Step(25);
        Assert.Equal(2f, RestingPosition(game.Scrollview), 3);
        game.host.Step(10);
        Assert.Equal(3f, RestingPosition(game.Scrollview), 3);
        game.host.Step(10);
        Assert.Equal(2f, RestingPosition(game.Scrollview), 3);
        Assert.Equal(new[] { false, true, true, true }, Drawn(game.Scrollview).Take(4));
    }

    /// <summary>
    /// Opening the menu may already have made ticks, so callers compare with a count taken
    /// beforehand.
    /// </summary>
    private static int TickCount(MenuGame game) => game.sounds.Count(SoundManager.Instance!.tick.clip);
}
