using System;
using System.Numerics;
using Tessaly.Engine;
using TessalyGame.Tests.Menu;
using TessalyGame.Tests.Support;
using Object = Tessaly.Engine.Object;

namespace TessalyGame.Tests.Actors;

/// <summary>A level in play with the ball parked out of the way, a sound device that counts plays, and props to drop in.</summary>
internal sealed class ActorFixtures : IDisposable
{
    public readonly LevelSession session = new();
    public readonly OneShotRecorder sounds = new();

    public ActorFixtures() => AudioBackend.Install(sounds);

    public HeadlessHost Host => session.Host;
    public GameManager Manager => session.Manager;

    /// <summary>Loads the level, launches, and holds the ball still far from everything so only the fixtures act.</summary>
    public GameManager Launched(int level) => session.LoadLaunched(level);

    public void Launch(GameManager manager) => session.Launch(manager);

    public T Place<T>(string template, Vector2 at) where T : Component =>
        Object.Instantiate(Manager.obstacleManager.Find(template)!, new Vector3(at, 0f), Quaternion.Identity).GetComponent<T>()!;

    /// <summary>A small body falling onto <paramref name="at"/> from just above, on the given layer and tag.</summary>
    public static GameObject Drop(Vector2 at, int layer, string tag = GameObject.Untagged)
    {
        var drop = new GameObject("Drop") { layer = layer, tag = tag };
        drop.transform.position = new Vector3(at + new Vector2(0f, 0.5f), 0f);
        drop.AddComponent<Rigidbody2D>().velocity = new Vector2(0f, -4f);
        drop.AddComponent<CircleCollider2D>().radius = 0.08f;
        return drop;
    }

    /// <summary>A still body that feels no gravity and no contacts, for reading what a blast did to it.</summary>
    public static Rigidbody2D Probe(string name, Vector2 at)
    {
        var probe = new GameObject(name);
        probe.transform.position = new Vector3(at, 0f);
        var body = probe.AddComponent<Rigidbody2D>();
        body.gravityScale = 0f;
        body.mass = 1f;
        var circle = probe.AddComponent<CircleCollider2D>();
        circle.radius = 0.05f;
        circle.isTrigger = true;
        return body;
    }

    public int Plays(Func<SoundManager, SoundManager.Sound> slot) => sounds.Count(slot(SoundManager.Instance!).clip);

    public static int Count(string name) => Array.FindAll(Object.FindObjectsOfType<Transform>(), t => t.gameObject.name == name).Length;

    public void Dispose()
    {
        AudioBackend.Uninstall();
        session.Dispose();
    }
}
