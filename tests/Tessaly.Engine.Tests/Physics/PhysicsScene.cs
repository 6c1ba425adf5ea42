/*
 * Gives the physics tests their common setup. Load makes a host, registers the build callback as a
 * scene and loads it, Steps then advances the simulation, and the static helpers create the
 * objects from inside the callback or later.
 */
using System;
using System.Numerics;

namespace Tessaly.Engine.Tests.Physics;

/// <summary>Builds a small scene through the scene manager and steps it one physics step per frame.</summary>
internal sealed class PhysicsScene
{
    private const string SceneName = "physics-fixture";

    public HeadlessHost host { get; }

    private PhysicsScene(HeadlessHost host) => this.host = host;

    public static PhysicsScene Load(Action build, float fixedStep = HeadlessHost.FrameTime)
    {
        // The host comes first because the time settings and scene registration below have to
        // apply to its runtime.
        var host = new HeadlessHost();
        Time.fixedDeltaTime = fixedStep;
        SceneManager.Register(SceneName, build);
        host.LoadScene(SceneName);
        return new PhysicsScene(host);
    }

    /// <summary>Frames until <paramref name="steps"/> more physics steps have run.</summary>
    public void Steps(int steps)
    {
        // Aiming half a step early keeps rounding from adding or losing a step: for 3 steps the
        // target is 2.5, missed after the second and passed after the third.
        double end = Time.fixedTime + (steps - 0.5) * Time.fixedDeltaTime;
        host.RunUntil(() => Time.fixedTime >= end, steps * 4 + 4);
    }

    /// <summary>
    /// Makes plain scenery, a collider without a Rigidbody2D; pass the result to Body to let it
    /// move.
    /// </summary>
    public static GameObject Box(string name, Vector2 position, Vector2 size, float angle = 0f)
    {
        var go = new GameObject(name);
        go.transform.position = new Vector3(position, 0f);
        go.transform.angleZ = angle;
        go.AddComponent<BoxCollider2D>().size = size;
        return go;
    }

    public static Rigidbody2D Ball(string name, Vector2 position, float radius = 0.25f)
    {
        var go = new GameObject(name);
        go.transform.position = new Vector3(position, 0f);
        go.AddComponent<CircleCollider2D>().radius = radius;
        return go.AddComponent<Rigidbody2D>();
    }

    public static Rigidbody2D Body(GameObject go) => go.AddComponent<Rigidbody2D>();
}
