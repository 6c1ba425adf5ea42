/*
 * Shows that a ContactLog hears touches whether it is added to a body already at rest or copied
 * along with a template. Both tests run a fixed number of steps and then count the logged events
 * by kind.
 */
using System.Numerics;
using Xunit;

namespace Tessaly.Engine.Tests.Physics;

/// <summary>Touches that no component handles are not reported; a handler that arrives later hears them from then on.</summary>
public class ListenerTests
{
    [Fact]
    public void A_handler_added_to_a_resting_body_hears_its_touch_begin_and_stay()
    {
        GameObject crate = null!;
        var scene = PhysicsScene.Load(() =>
        {
            PhysicsScene.Box("floor", new Vector2(0f, -0.5f), new Vector2(10f, 1f));
            crate = PhysicsScene.Body(PhysicsScene.Box("crate", new Vector2(0f, 0.5f), Vector2.One)).gameObject;
        });
        // The crate's bottom starts at the floor's top, y = 0, so the touch is under way long
        // before a handler exists.
        scene.Steps(30);

        var log = crate.AddComponent<ContactLog>();
        scene.Steps(5);

        Assert.Equal(1, log.Count("enter"));
        Assert.True(log.Count("stay") >= 3);
        Assert.Equal("floor", log.events[0].other);
    }

    [Fact]
    public void A_copy_of_a_listening_template_hears_its_touches()
    {
        GameObject copy = null!;
        var scene = PhysicsScene.Load(() =>
        {
            var template = GameObject.CreateTemplate("crate");
            template.AddComponent<BoxCollider2D>().size = Vector2.One;
            template.AddComponent<Rigidbody2D>();
            template.AddComponent<ContactLog>();
            PhysicsScene.Box("floor", new Vector2(0f, -0.5f), new Vector2(10f, 1f));
            copy = Object.Instantiate(template, new Vector3(0f, 0.6f, 0f), Quaternion.Identity);
        });
        scene.Steps(20);

        var log = copy.GetComponent<ContactLog>()!;
        Assert.Equal(1, log.Count("enter"));
        // The copy starts 0.1 above the floor and lands after about nine of the 20 steps, which
        // leaves just enough steps for ten stays.
        Assert.True(log.Count("stay") >= 10);
    }
}
