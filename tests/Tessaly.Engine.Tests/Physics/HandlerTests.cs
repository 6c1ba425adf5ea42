/*
 * Checks that collision callbacks may alter the world they are called from and that a contact ends
 * when one side disappears. Meddler sits on a falling ball and performs one action per contact
 * begin, chosen by a string the test sets after adding it. The second test uses a ContactLog on
 * the floor to see the exit caused by destroying the crate.
 */
using System.Numerics;
using Xunit;

namespace Tessaly.Engine.Tests.Physics;

public class HandlerTests
{
    /// <summary>Does, on contact begin, what game handlers do: destroy, retype, re-aim and spawn bodies.</summary>
    private sealed class Meddler : MonoBehaviour
    {
        public string action = "";
        public int enters;

        protected internal override void OnCollisionEnter2D(Collision2D collision)
        {
            enters++;
            switch (action)
            {
                // The two destroy cases differ in timing: Destroy leaves the object in place for
                // now, while DestroyImmediate removes it in the middle of the callback.
                case "destroy": Destroy(collision.gameObject); break;
                case "destroy-now": DestroyImmediate(collision.gameObject); break;
                // otherRigidbody is the body on Meddler's own side, as the ball's type at the end
                // confirms, while collision.gameObject is the object it hit.
                case "retype": collision.otherRigidbody!.bodyType = RigidbodyType2D.Kinematic; break;
                case "spawn":
                    var spawned = new GameObject("spawned");
                    spawned.transform.position = transform.position + new Vector3(0f, 2f, 0f);
                    spawned.AddComponent<CircleCollider2D>();
                    spawned.AddComponent<Rigidbody2D>().velocity = new Vector2(0f, 5f);
                    break;
            }
            // Runs after every action. It touches the ball's own body, so it still works when the
            // crate has just been destroyed.
            collision.otherRigidbody!.velocity = new Vector2(1f, 3f);
        }
    }

    [Theory]
    [InlineData("destroy")]
    [InlineData("destroy-now")]
    [InlineData("retype")]
    [InlineData("spawn")]
    public void Contact_handlers_may_change_the_world_freely(string action)
    {
        Meddler meddler = null!;
        Rigidbody2D ball = null!;
        var scene = PhysicsScene.Load(() =>
        {
            PhysicsScene.Box("floor", new Vector2(0f, -0.5f), new Vector2(10f, 1f));
            PhysicsScene.Body(PhysicsScene.Box("crate", new Vector2(0f, 0.5f), Vector2.One)).mass = 3f;
            ball = PhysicsScene.Ball("ball", new Vector2(0f, 3f));
            meddler = ball.gameObject.AddComponent<Meddler>();
            meddler.action = action;
        });

        scene.Steps(90);

        // The ball is thrown up again and may land more than once, so the number of contacts is
        // not fixed.
        Assert.True(meddler.enters >= 1);
        var crate = GameObject.Find("crate");
        if (action.StartsWith("destroy")) Assert.Null(crate);
        else Assert.NotNull(crate);
        if (action == "spawn") Assert.NotNull(GameObject.Find("spawned"));
        if (action == "retype") Assert.Equal(RigidbodyType2D.Kinematic, ball.bodyType);
    }

    [Fact]
    public void A_destroyed_party_ends_the_contact_for_the_survivor()
    {
        ContactLog log = null!;
        GameObject crate = null!;
        var scene = PhysicsScene.Load(() =>
        {
            PhysicsScene.Box("floor", new Vector2(0f, -0.5f), new Vector2(10f, 1f));
            crate = PhysicsScene.Body(PhysicsScene.Box("crate", new Vector2(0f, 0.5f), Vector2.One)).gameObject;
            log = GameObject.Find("floor")!.AddComponent<ContactLog>();
        });
        scene.Steps(20);
        // The crate starts with its underside on the floor, and the contact must have begun before
        // its end can be tested.
        Assert.Equal(1, log.Count("enter"));

        Object.Destroy(crate);
        scene.Steps(3);

        // The crate can no longer move away, so its destruction has to produce the exit, and just
        // once.
        Assert.Equal(1, log.Count("exit"));
    }
}
