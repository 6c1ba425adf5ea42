/*
 * Checks drawing output by reading the vertices of a DrawList, with no pixels involved. One test
 * fills a polygon through Painter directly; two others load a scene, step the host and let
 * FrameComposer produce the list, and the last looks at tints without composing. Vertices with
 * alpha 255 are taken as the solid core of a shape, which leaves out its softened edge.
 */
using System;
using System.Numerics;
using Tessaly.Engine.Rendering;
using Xunit;

namespace Tessaly.Engine.Tests.Rendering;

public class DrawingTests
{
    /// <summary>Area of the quads (two triangles a-b-c, a-c-d each) whose corners are all opaque.</summary>
    private static float CoveredArea(DrawList list, Func<DrawVertex, bool> opaque)
    {
        float area = 0f;
        var v = list.Vertices;
        for (int i = 0; i + 3 < v.Length; i += 4)
        {
            // A quad with any translucent corner belongs to the edge and is left out. Overlapping
            // quads would be counted twice, which is how a double fill shows up in the total.
            if (!opaque(v[i]) || !opaque(v[i + 1]) || !opaque(v[i + 2]) || !opaque(v[i + 3])) continue;
            area += Triangle(v[i].position, v[i + 1].position, v[i + 2].position) + Triangle(v[i].position, v[i + 2].position, v[i + 3].position);
        }
        return area;
    }

    /// <summary>
    /// Half the absolute cross product, so the winding of the corners does not matter.
    /// </summary>
    private static float Triangle(Vector2 a, Vector2 b, Vector2 c) =>
        MathF.Abs((b.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (b.Y - a.Y)) * 0.5f;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AConcavePolygonIsFilledExactlyOnce(bool clockwise)
    {
        // An L of area 100·40 + 40·60 = 6400 px, the notch left empty.
        var points = new[] { new Vector2(0, 0), new Vector2(100, 0), new Vector2(100, 40), new Vector2(40, 40), new Vector2(40, 100), new Vector2(0, 100) };
        // Reversing the points flips the winding, and the result has to be the same.
        if (clockwise) Array.Reverse(points);
        var painter = new Painter();
        painter.list.Begin(200, 200, default);
        painter.Fill(points, Affine2.Identity, new Color32(255, 0, 0, 255));

        float inner = CoveredArea(painter.list, v => v.color.a == 255);
        // The solid core is the outline shrunk by half a pixel: perimeter 400 loses 200 px, and the five
        // convex corners minus the one reflex corner give back 4 · 0.25 px.
        Assert.InRange(inner, 6201f - 0.5f, 6201f + 0.5f);
        // The notch begins at (40, 40); one pixel of slack allows for the soft edge. Translucent
        // vertices are checked here too.
        foreach (var v in painter.list.Vertices)
            Assert.False(v.position.X > 41f && v.position.Y > 41f, $"drew inside the notch at {v.position}");
    }

    [Fact]
    public void RenderersDrawBySortingOrderThenCreation()
    {
        var host = new HeadlessHost();
        SceneManager.Register("s", () =>
        {
            new GameObject("cam") { tag = Camera.MainCameraTag }.AddComponent<Camera>();
            Sprite("back", 0, new Color(1f, 0f, 0f));
            // Created before middle but with a higher order, so creation order alone would give
            // the wrong sequence.
            Sprite("front", 5, new Color(0f, 1f, 0f));
            Sprite("middle", 0, new Color(0f, 0f, 1f));
        });
        host.LoadScene("s");
        host.Step();
        var list = new FrameComposer().Compose();
        var firstOfEach = new System.Collections.Generic.List<Color32>();
        // Adds a colour whenever it differs from the last one, so the list records runs in drawing
        // order and would show a sprite drawn in two separate parts.
        foreach (var v in list.Vertices)
            if (v.color.a == 255 && (firstOfEach.Count == 0 || firstOfEach[^1] != v.color)) firstOfEach.Add(v.color);
        Assert.Equal(new Color32[] { new(255, 0, 0, 255), new(0, 0, 255, 255), new(0, 255, 0, 255) }, firstOfEach);
    }

    [Fact]
    public void ASpriteLandsWhereTheCameraMapsIt()
    {
        var host = new HeadlessHost();
        SceneManager.Register("s", () =>
        {
            var cam = new GameObject("cam") { tag = Camera.MainCameraTag }.AddComponent<Camera>();
            cam.orthographicSize = 6.4f;
            var box = Sprite("box", 0, Color.white);
            box.transform.position = new Vector3(1f, 2f, 0f);
            box.size = new Vector2(0.5f, 0.2f);
        });
        host.LoadScene("s");
        host.Step();
        var list = new FrameComposer().Compose();
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var v in list.Vertices)
        {
            if (v.color.a != 255) continue;
            min = Vector2.Min(min, v.position);
            max = Vector2.Max(max, v.position);
        }
        // 100 px per unit; the solid core sits half a pixel inside the edge.
        Assert.Equal(new Vector2(360f + 75f + 0.5f, 640f + 190f + 0.5f), min);
        Assert.Equal(new Vector2(360f + 125f - 0.5f, 640f + 210f - 0.5f), max);
    }

    [Fact]
    public void AnOwnMaterialIsACopyAndTintsTheSprite()
    {
        var shared = new Material { color = new Color(1f, 0.5f, 0.5f) };
        var host = new HeadlessHost();
        SpriteRenderer a = null!, b = null!;
        SceneManager.Register("s", () =>
        {
            new GameObject("cam") { tag = Camera.MainCameraTag }.AddComponent<Camera>();
            a = Sprite("a", 0, Color.white);
            b = Sprite("b", 1, Color.white);
            a.sharedMaterial = b.sharedMaterial = shared;
        });
        host.LoadScene("s");
        // Reading material gives b its own copy, which from then on is also its sharedMaterial;
        // changing the colour through sharedMaterial would have tinted a as well.
        b.material.SetColor(Material.ColorProperty, new Color(0f, 0f, 1f));
        Assert.Equal(new Color(1f, 0.5f, 0.5f), shared.color);
        Assert.Same(shared, a.sharedMaterial);
        Assert.NotSame(shared, b.sharedMaterial);
        // White times the material's colour, with 0.5 · 255 = 127.5 rounded up to 128.
        Assert.Equal(new Color32(255, 128, 128, 255), a.Tinted(Color.white));
        Assert.Equal(new Color32(0, 0, 255, 255), b.Tinted(Color.white));
    }

    private static SpriteRenderer Sprite(string name, int order, Color color)
    {
        var sprite = new GameObject(name).AddComponent<SpriteRenderer>();
        sprite.sortingOrder = order;
        sprite.color = color;
        return sprite;
    }
}
