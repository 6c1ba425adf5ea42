/*
 * Follows one body through a trigger zone, with a ContactLog on both sides so that body and zone
 * must report the same events. The box first settles inside the zone and is then teleported out,
 * and the counts are compared after each phase.
 */
using System.Numerics;
using Xunit;

namespace Tessaly.Engine.Tests.Physics;

public class TriggerTests
{
    [Fact]
    public void A_body_inside_a_trigger_reports_enter_once_then_stay_every_step_then_exit_once()
    {
        ContactLog boxLog = null!, zoneLog = null!;
        Rigidbody2D box = null!;
        var scene = PhysicsScene.Load(() =>
        {
            PhysicsScene.Box("floor", new Vector2(0f, -0.5f), new Vector2(10f, 1f));
            // The zone spans y 0 to 2, so the box is inside from the start and stays inside when
            // it lands on the floor.
            var zone = PhysicsScene.Box("zone", new Vector2(0f, 1f), new Vector2(3f, 2f));
            zone.GetComponent<BoxCollider2D>()!.isTrigger = true;
            zoneLog = zone.AddComponent<ContactLog>();
            box = PhysicsScene.Body(PhysicsScene.Box("box", new Vector2(0f, 0.5f), new Vector2(0.5f, 0.5f)));
            boxLog = box.gameObject.AddComponent<ContactLog>();
        });

        scene.Steps(40);

        Assert.Equal(1, boxLog.Count("trigger-enter"));
        Assert.Equal(1, zoneLog.Count("trigger-enter"));
        int enteredAt = boxLog.events.Find(e => e.kind == "trigger-enter").step;
        // One stay is due for each step after the enter: entering at step 1 of 40 would give 39,
        // even while the box lies still.
        Assert.Equal(boxLog.steps - enteredAt, boxLog.Count("trigger-stay"));
        Assert.Equal(boxLog.steps - enteredAt, zoneLog.Count("trigger-stay"));
        Assert.Equal("zone", boxLog.events.Find(e => e.kind == "trigger-enter").other);

        box.position = new Vector2(20f, 0.5f);
        scene.Steps(5);

        Assert.Equal(1, boxLog.Count("trigger-exit"));
        Assert.Equal(1, zoneLog.Count("trigger-exit"));
        Assert.Equal(1, boxLog.Count("trigger-enter"));
    }
}
