using System.Numerics;
using Brumhall.Engine;

namespace Brumhall.Engine.Tests.Simulation;

/// <summary>Colliders and bodies switched off and on again, as traffic cars are many times a minute.</summary>
public sealed class ToggleTests
{
    public enum Toggle { Colliders, Object }

    /// <summary>A kinematic car on the floor: a solid box 4 × 1 × 2 m and a trigger box round it reaching a metre above the roof.</summary>
    static (PhysicsScene s, Rigidbody car, BoxCollider solid, BoxCollider trigger, ReportLog log) Car()
    {
        var s = new PhysicsScene();
        var go = new GameObject("Car");
        var rb = go.AddComponent<Rigidbody>();
        rb.isKinematic = true;
        rb.useGravity = false;
        var solid = go.AddComponent<BoxCollider>();
        solid.center = new Vector3(0f, 0.5f, 0f);
        solid.size = new Vector3(4f, 1f, 2f);
        var trigger = go.AddComponent<BoxCollider>();
        trigger.isTrigger = true;
        trigger.center = new Vector3(0f, 0.6f, 0f);
        trigger.size = new Vector3(5f, 3f, 2.4f);
        var log = go.AddComponent<ReportLog>();
        return (s, rb, solid, trigger, log);
    }

    static void Switch(Toggle how, Rigidbody car, BoxCollider solid, BoxCollider trigger, bool on)
    {
        if (how == Toggle.Object) car.gameObject.SetActive(on);
        else
        {
            solid.enabled = on;
            trigger.enabled = on;
        }
    }

    /// <summary>
    /// Switched off, the car is not there: a crate dropped on it falls to the floor and nothing reports. Switched on
    /// again, it has the very body and shapes it had (nothing is built anew), a crate dropped on it rests on its
    /// roof and its trigger reports the crate. A size changed while it was off is built anew at the new size.
    /// </summary>
    [Theory]
    [InlineData(Toggle.Colliders, false)]
    [InlineData(Toggle.Object, false)]
    [InlineData(Toggle.Colliders, true)]
    [InlineData(Toggle.Object, true)]
    public void A_car_switched_off_and_on_keeps_its_body_and_shapes_and_collides_again(Toggle how, bool resizedWhileOff)
    {
        var (s, car, solid, trigger, log) = Car();
        using var _ = s;
        s.Steps(2);
        var body = car.body;
        var solidShape = solid.shapes.Single();
        var triggerShape = trigger.shapes.Single();

        Switch(how, car, solid, trigger, false);
        s.Steps(2);
        var crate = s.Box("Crate", new Vector3(0f, 3f, 0f), Vector3.One, 100f);
        s.Seconds(2f);
        Assert.InRange(crate.position.Y, 0.45f, 0.55f);
        Assert.Equal(0, log.Count("TriggerEnter:Crate"));

        if (resizedWhileOff) solid.size = new Vector3(4f, 2f, 2f);
        crate.position = new Vector3(0f, 4f, 0f);
        Switch(how, car, solid, trigger, true);
        s.Seconds(2f);
        float roof = resizedWhileOff ? 1.5f : 1f;
        Assert.InRange(crate.position.Y, roof + 0.45f, roof + 0.55f);
        Assert.Equal(1, log.Count("TriggerEnter:Crate"));
        Assert.Same(body, car.body);
        Assert.Same(triggerShape, trigger.shapes.Single());
        if (resizedWhileOff) Assert.NotSame(solidShape, solid.shapes.Single());
        else Assert.Same(solidShape, solid.shapes.Single());
    }

    /// <summary>An inactive object keeps its body in the world only until it is destroyed.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_car_destroyed_leaves_no_body_in_the_world(bool switchedOffFirst)
    {
        var (s, car, _, _, _) = Car();
        using var __ = s;
        s.Steps(2);
        int bodies = s.physics.world.RigidBodies.Count;
        if (switchedOffFirst) car.gameObject.SetActive(false);
        s.Steps(2);
        EngineObject.Destroy(car.gameObject);
        s.Steps(2);
        Assert.Equal(bodies - 1, s.physics.world.RigidBodies.Count);
    }
}
