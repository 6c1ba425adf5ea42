using System;
using System.Collections.Generic;
using nkast.Aether.Physics2D;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Common.Decomposition;
using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;
using Vector3 = System.Numerics.Vector3;

namespace Tessaly.Engine;

/// <summary>
/// Turns a collider's local outline into fixtures on its body: points go through the object's transform to
/// the world and from there into the body's frame, so child objects, scale and mirroring all hold.
/// </summary>
internal sealed class ColliderGeometry
{
    // Points closer than this are one point to the solver; keeping both makes degenerate edges.
    private const float WeldDistance = 0.005f;
    private const float MinArea = 1e-6f;

    private readonly List<AVector2> scratch = new();
    private Collider2D collider = null!;
    private Transform space = null!;
    private Body body = null!;
    private Vector2 framePosition;
    private float frameCos = 1f, frameSin;
    private float density, friction, restitution;

    public void Build(Collider2D c, Body target, Transform? frame, PhysicsMaterial2D? material)
    {
        collider = c;
        space = c.transform;
        body = target;
        SetFrame(frame);
        density = c.isTrigger ? 0f : c.density;
        friction = material?.friction ?? PhysicsMaterial2D.DefaultFriction;
        restitution = material?.bounciness ?? 0f;
        c.BuildShapes(this);
    }

    /// <summary>A closed outline; concave or many-sided outlines become several convex pieces.</summary>
    public void Polygon(ReadOnlySpan<Vector2> local)
    {
        Collect(local, closed: true);
        if (scratch.Count < 3) return;
        var outline = new Vertices(scratch);
        float area = outline.GetSignedArea();
        if (MathF.Abs(area) < MinArea) return;
        if (area < 0f) outline.Reverse();
        if (outline.IsConvex()) AddConvex(outline);
        else foreach (var piece in Triangulate.ConvexPartition(outline, TriangulationAlgorithm.Bayazit)) AddConvex(piece);
    }

    /// <summary>A circle around a local centre, with its radius already in world units.</summary>
    public void Circle(Vector2 localCentre, float worldRadius)
    {
        if (worldRadius <= 0f) return;
        var shape = new CircleShape(worldRadius, density) { Position = ToFrame(localCentre) };
        Attach(shape);
    }

    /// <summary>
    /// An open line through the points: one edge per segment, each knowing its neighbours so that a body sliding
    /// along the line does not catch on an inner corner, as on a chain. Not a chain shape itself: the solver
    /// evaluates chain contacts and ray casts through one scratch edge shared by every world in the process,
    /// which worlds stepping on two threads would overwrite under each other.
    /// </summary>
    public void Chain(ReadOnlySpan<Vector2> local)
    {
        Collect(local, closed: false);
        for (int i = 0; i + 1 < scratch.Count; i++)
        {
            var edge = new EdgeShape(scratch[i], scratch[i + 1]);
            if (i > 0)
            {
                edge.Vertex0 = scratch[i - 1];
                edge.HasVertex0 = true;
            }
            if (i + 2 < scratch.Count)
            {
                edge.Vertex3 = scratch[i + 2];
                edge.HasVertex3 = true;
            }
            Attach(edge);
        }
    }

    private void AddConvex(Vertices piece)
    {
        if (piece.Count < 3 || MathF.Abs(piece.GetSignedArea()) < MinArea) return;
        if (piece.Count <= Settings.MaxPolygonVertices)
        {
            Attach(new PolygonShape(piece, density));
            return;
        }
        // A convex outline with too many corners is cut into fans that share its first corner.
        int step = Settings.MaxPolygonVertices - 2;
        for (int start = 1; start < piece.Count - 1; start += step)
        {
            var fan = new Vertices(Settings.MaxPolygonVertices) { piece[0] };
            for (int i = start; i <= Math.Min(start + step, piece.Count - 1); i++) fan.Add(piece[i]);
            if (fan.Count >= 3) Attach(new PolygonShape(fan, density));
        }
    }

    private void Attach(Shape shape)
    {
        var f = body.CreateFixture(shape);
        f.Tag = collider;
        f.IsSensor = collider.isTrigger;
        f.Friction = friction;
        f.Restitution = restitution;
        PhysicsWorld.ApplyLayer(f, collider.gameObject.layer);
        collider.fixtures.Add(f);
    }

    private void Collect(ReadOnlySpan<Vector2> local, bool closed)
    {
        scratch.Clear();
        foreach (var p in local)
        {
            var q = ToFrame(p);
            if (scratch.Count > 0 && (q - scratch[^1]).Length() < WeldDistance) continue;
            scratch.Add(q);
        }
        if (closed && scratch.Count > 1 && (scratch[0] - scratch[^1]).Length() < WeldDistance) scratch.RemoveAt(scratch.Count - 1);
    }

    private void SetFrame(Transform? frame)
    {
        if (frame == null)
        {
            framePosition = Vector2.Zero;
            frameCos = 1f;
            frameSin = 0f;
            return;
        }
        var p = frame.position;
        framePosition = new Vector2(p.X, p.Y);
        float a = frame.angleZ * Angles.Deg2Rad;
        frameCos = MathF.Cos(a);
        frameSin = MathF.Sin(a);
    }

    private AVector2 ToFrame(Vector2 local)
    {
        var w = space.TransformPoint(new Vector3(local, 0f));
        float dx = w.X - framePosition.X, dy = w.Y - framePosition.Y;
        return new AVector2(dx * frameCos + dy * frameSin, -dx * frameSin + dy * frameCos);
    }
}
