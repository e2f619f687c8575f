/*
 * Works the flatbed's container crane through held inputs and button presses, with the physics
 * running, as a player would. One test takes a container from the ground, lifts it, sets it down
 * and lets it go; the other slews a held container towards the cab and back. Both share a sequence
 * that must keep its order: register the cargo templates, place and settle the truck, enter the
 * crane mode, swing the crane out, raise the spreader, and only then put a container beneath it.
 * LoadRunRig owns the simulated world and is disposed at the end of each test.
 */
using System.Numerics;
using Brumhall.Content;
using Brumhall.Engine;

namespace Brumhall.Game.Tests.Machinery;

/// <summary>The flatbed's container crane worked through its inputs: the spreader takes a container and sets it down again.</summary>
public sealed class SpreaderRunTests
{
    [Fact]
    public void TheFlatbedsSpreaderLocksOnAContainerLiftsItAndSetsItDownOnlyWhereItMay()
    {
        using var rig = new LoadRunRig();
        // The templates must be registered before Resources.Load can find the container further
        // down.
        CargoTemplates.RegisterAll(new Material(Color.white));
        var truck = rig.Place(FleetTrucks.Flatbed(), Vector3.Zero, 0);
        var spreader = truck.GetComponentInChildren<TzParentHingeJointComponent>(true)!;
        // Records the events in order, so that a press that should do nothing would show up as an
        // extra entry.
        var events = new List<string>();
        TzEventManager.subscribeEvent(TzSnapConfigurableJointComponent.connectEvent, _ => events.Add("connect"));
        TzEventManager.subscribeEvent(TzSnapConfigurableJointComponent.disconnectEvent, _ => events.Add("disconnect"));
        rig.host.Simulate(1f);
        rig.Enter(truck, MachineryParts.ContainerCraneMode);
        rig.SwingContainerCraneOut(truck);
        // Hold keeps the input pressed until the condition is met and returns false if the time
        // runs out first. The spreader has to be well above a container's roof before one is
        // placed under it.
        Assert.True(rig.Hold(6f, () => spreader.transform.position.Y > 4.5f, "hookUp"), $"the spreader hangs at {spreader.transform.position}");
        rig.host.Simulate(0.5f);
        // The point where a held container's origin would be. Placing the container below it with
        // the spreader's yaw brings the corner castings in line with the corner pieces.
        var place = spreader.transform.TransformPoint(spreader.relativeSnapPosition);
        var template = Resources.Load<GameObject>(CargoTemplates.Folder + "Container")!;
        var container = EngineObject.Instantiate(template, new Vector3(place.X, 0.02f, place.Z), Quat.Euler(0f, spreader.transform.eulerAngles.Y, 0f)).GetComponent<TzCargoObject>()!;
        container.gameObject.SetActive(true);
        rig.host.Simulate(0.5f);
        Console.WriteLine($"spreader {spreader.transform.position} container {container.transform.position}");

        // Lowered until the frame sits on the roof: the blocker holds it there, and the corners have the castings.
        rig.Hold(12f, null, "hookDown");
        Console.WriteLine($"after down: spreader {spreader.transform.position} cargo {spreader.cargoObject?.name} list {spreader.containerTriggerList.Count}");
        // The roof is at 2.6 m, so the spreader comes to rest 0.2 to 0.4 m above it. Any lower
        // would mean that the blocker failed to stop the rope.
        Assert.InRange(spreader.transform.position.Y, 2.6f + 0.2f, 2.6f + 0.4f);
        Assert.Same(container, spreader.cargoObject);
        // The press connects because cargoObject is already set; both ends must then report the
        // connection.
        rig.PressSpecial(onDown: true);
        Assert.True(spreader.isConnected);
        Assert.True(container.isConnected);
        Assert.True(rig.Hold(8f, () => container.transform.position.Y > 1.5f, "hookUp"), $"the container stays at {container.transform.position}");
        rig.host.Simulate(1f);
        Console.WriteLine($"lifted: spreader {spreader.transform.position} container {container.transform.position} up {container.transform.up}");
        // Lowered again: the blocker under the container stops it just above the ground.
        rig.Hold(10f, null, "hookDown");
        rig.host.Simulate(1f);
        Console.WriteLine($"down again: container {container.transform.position}");
        // The range allows a small gap, since the blocker stops the rope before the container is
        // pressed into the ground.
        Assert.InRange(container.transform.position.Y, -0.05f, 0.25f);
        // Locks shut: the button cannot let go; open again, it can.
        Assert.True(rig.Hold(4f, () => spreader.rotationComponent!.rotationState <= 0.05f, "rotateHookRight"));
        rig.PressSpecial(onDown: true);
        Assert.True(spreader.isConnected);
        Assert.True(rig.Hold(4f, () => spreader.rotationComponent!.rotationState >= 0.95f, "rotateHookLeft"));
        rig.PressSpecial(onDown: true);
        Assert.False(spreader.isConnected);
        rig.host.Simulate(1f);
        Assert.False(container.isConnected);
        Assert.InRange(container.transform.position.Y, -0.05f, 0.1f);
        // One entry of each kind shows that the press with the locks shut announced nothing.
        Assert.Equal(["connect", "disconnect"], events);
    }

    [Fact]
    public void AHeldContainerSlewedRoundTowardsTheCabStopsBesideItAndSlewsBackFreely()
    {
        using var rig = new LoadRunRig();
        CargoTemplates.RegisterAll(new Material(Color.white));
        var truck = rig.Place(FleetTrucks.Flatbed(), Vector3.Zero, 0);
        var spreader = truck.GetComponentInChildren<TzParentHingeJointComponent>(true)!;
        rig.host.Simulate(1f);
        rig.Enter(truck, MachineryParts.ContainerCraneMode);
        // The returned function reads how far the crane has slewed, in degrees, and is called
        // again after the slewing below.
        var turned = rig.SwingContainerCraneOut(truck);
        Assert.True(rig.Hold(6f, () => spreader.transform.position.Y > 4.5f, "hookUp"));
        rig.host.Simulate(0.5f);
        var place = spreader.transform.TransformPoint(spreader.relativeSnapPosition);
        var template = Resources.Load<GameObject>(CargoTemplates.Folder + "Container")!;
        var container = EngineObject.Instantiate(template, new Vector3(place.X, 0.02f, place.Z), Quat.Euler(0f, spreader.transform.eulerAngles.Y, 0f)).GetComponent<TzCargoObject>()!;
        container.gameObject.SetActive(true);
        rig.host.Simulate(0.5f);
        rig.Hold(12f, null, "hookDown");
        rig.PressSpecial(onDown: true);
        Assert.True(spreader.isConnected);
        // Lifted a little: low enough that the cab stands in its way.
        Assert.True(rig.Hold(4f, () => container.transform.position.Y > 0.6f, "hookUp"));
        rig.host.Simulate(0.5f);

        var truckBody = truck.GetComponent<Rigidbody>()!;
        // The solid colliders fixed to the truck's own body. Triggers and colliders belonging to
        // other bodies are left out, so they cannot count as a touch.
        var own = truck.GetComponentsInChildren<Collider>().Where(c => !c.isTrigger && c.attachedRigidbody == truckBody).ToArray();
        var size = CargoTemplates.All.First(l => l.name == "Container").size;
        bool touched = false;
        var truckAt = truck.transform.position;
        // The condition returns false every time, so the slew input stays held for the full 15
        // seconds while each check adds to touched. A brief contact is therefore remembered even
        // if the container moves clear again.
        rig.Hold(15f, () =>
        {
            // The container's own box, as it stands: what of the truck lies in it.
            var centre = container.transform.TransformPoint(new Vector3(0f, size.Y * 0.5f, 0f));
            var hit = Physics.OverlapBox(centre, size * 0.5f, container.transform.rotation).FirstOrDefault(c => own.Contains(c));
            touched |= hit != null;
            return false;
        }, "craneSlewLeft");
        float stopped = turned();
        // Reaching 170 degrees would put the container over the cab, so the crane must have
        // stopped short of that.
        Assert.True(stopped < 170f, $"the container was slewed round to {stopped} degrees, over the cab");
        Assert.False(touched, "the container was slewed into the cab");
        // Rules out that the container was stopped by shoving the truck aside.
        Assert.True(Vector3.Distance(truckAt, truck.transform.position) < 0.1f, "the truck was pushed");
        // The other way is free.
        Assert.True(rig.Hold(4f, () => turned() < stopped - 20f, "craneSlewRight"), "the container could not be slewed back");
    }
}
