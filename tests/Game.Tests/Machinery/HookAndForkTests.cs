/*
 * Checks how a crane's hook picks a load, connects to it and lets it go. Crane builds a kinematic
 * vehicle whose hook has a trigger box for its reach, and records the connect and disconnect
 * events as text. A test places cargo with Load, enables the vehicle and ticks until the hook has
 * a candidate in snapTargetObject; Press then hooks it, and a second Press releases it.
 */
using System.Numerics;
using Brumhall.Engine;
using Brumhall.Game.Tests.Vehicles;

namespace Brumhall.Game.Tests.Machinery;

public sealed class HookAndForkTests
{
    sealed class Crane : IDisposable
    {
        public readonly VehicleWorld w = new();
        public readonly TzVehicle v;
        public readonly TzSnapConfigurableJointComponent hook;
        public readonly List<string> events = new();

        /// <summary>
        /// Builds the objects first and initialises the vehicle last, so that addComponents and
        /// InitVehicle find the finished hook. With twoModes a part of another function group is
        /// added ahead of the hook, which leaves the hook outside the starting mode.
        /// </summary>
        public Crane(bool canLiftHeavy = true, bool twoModes = false)
        {
            var go = new GameObject("crane");
            v = go.AddComponent<TzVehicle>();
            v.vehicleID = "crane";
            go.AddComponent<Rigidbody>().isKinematic = true;
            if (twoModes) go.CreateChild("drive").AddComponent<ProbeComponent>().functionGroup = "drive";
            var hookGo = go.CreateChild("Hook");
            hookGo.transform.localPosition = new Vector3(0, 3, 0);
            var reach = hookGo.CreateChild("Reach");
            reach.transform.localPosition = new Vector3(0, -1, 0);
            var box = reach.AddComponent<BoxCollider>();
            box.isTrigger = true;
            // The box is centred at height 2, so the reach covers heights 0.8 to 3.2 and takes in
            // the loads the tests place between 1 and 1.8.
            box.size = new Vector3(2, 2.4f, 2);
            hook = hookGo.AddComponent<TzSnapConfigurableJointComponent>();
            hook.functionGroup = "crane";
            hook.snapSourceObject = hookGo;
            hook.canLiftHeavyCargo = canLiftHeavy;
            v.addComponents("crane", go);
            v.InitVehicle();
            // The target is the cargo's root object and the trigger element the child with the
            // collider, so a hooked pallet is recorded as "connect:pallet/Goods".
            TzEventManager.subscribeEvent(TzSnapConfigurableJointComponent.connectEvent, p => events.Add("connect:" + p.getValue<GameObject>("target")!.name + "/" + p.getValue<GameObject>("triggerElement")!.name));
            TzEventManager.subscribeEvent(TzSnapConfigurableJointComponent.disconnectEvent, p => events.Add("disconnect:" + p.getValue<GameObject>("target")!.name));
        }

        /// <summary>
        /// Makes a kinematic cargo whose collider sits on a child and not on the root. The single
        /// tie point lies on the top face near a corner, since the box reaches 0.4, 0.3 and 0.6
        /// from its centre.
        /// </summary>
        public TzCargoObject Load(string name, Vector3 at, bool heavy = false)
        {
            var go = new GameObject(name);
            go.transform.position = at;
            go.AddComponent<Rigidbody>().isKinematic = true;
            var goods = go.CreateChild("Goods");
            goods.AddComponent<BoxCollider>().size = new Vector3(0.8f, 0.6f, 1.2f);
            goods.CreateChild(TzSnapConfigurableJointComponent.tiePointName).transform.localPosition = new Vector3(0.3f, 0.3f, 0.5f);
            var c = go.AddComponent<TzCargoObject>();
            c.isHeavy = heavy;
            return c;
        }

        public void Press() => HookAndForkTests.Press(w.host, true);

        public void Dispose() => w.Dispose();
    }

    const string special = "specialVehicleFunction";

    /// <summary>The special-function button pressed for a frame: its down edge (hooks) or its up edge (forks).</summary>
    internal static void Press(EngineHost host, bool onDown)
    {
        // The button is set twice before a tick to form an edge: 0 then 1 is the press, 1 then 0
        // the release. Only the edge asked for is followed by its own tick, and the closing 0 with
        // a tick leaves the button at rest.
        PartFixture.SetInput(special, 0, false);
        PartFixture.SetInput(special, 1, false);
        if (onDown) host.Tick();
        PartFixture.SetInput(special, 1, false);
        PartFixture.SetInput(special, 0, false);
        if (!onDown) host.Tick();
        PartFixture.SetInput(special, 0, false);
        host.Tick();
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void OfTwoStackedPalletsTheUpperIsTheCandidateWhicheverIsReportedFirst(bool upperFirst)
    {
        using var c = new Crane();
        var lower = c.Load("lower", new Vector3(0, 1.0f, 0));
        var upper = c.Load("upper", new Vector3(0, 1.8f, 0));
        var (first, second) = upperFirst ? (upper, lower) : (lower, upper);
        c.v.EnableVehicle(true);
        c.w.host.Tick(2);
        // The reports of one step, in a chosen order.
        c.hook.fixedUpdateComponent();
        c.hook.contact(first.GetComponentInChildren<BoxCollider>()!);
        c.hook.contact(second.GetComponentInChildren<BoxCollider>()!);
        Assert.Same(upper.gameObject, c.hook.snapTargetObject);
    }

    /// <summary>
    /// Weight matters only when the crane cannot lift heavy cargo. Even then the pallet becomes the
    /// candidate, and the refusal with its message comes at the button press.
    /// </summary>
    [Theory]
    [InlineData(false, true, true, null)]
    [InlineData(true, true, true, null)]
    [InlineData(true, false, false, "cargoTooHeavy|4|0")]
    public void HookingFiresWithTheTouchedElementAndRefusesHeavyLoadsWhenAsked(bool heavy, bool canLiftHeavy, bool hooked, string? message)
    {
        using var c = new Crane(canLiftHeavy);
        var pallet = c.Load("pallet", new Vector3(0, 1.5f, 0), heavy);
        c.v.EnableVehicle(true);
        c.w.host.Tick(3);
        Assert.Same(pallet.gameObject, c.hook.snapTargetObject);
        c.Press();
        Assert.Equal(hooked, c.hook.isConnected);
        Assert.Equal(hooked, pallet.isConnected);
        if (message != null) Assert.Contains(message, c.w.services.messages);
        if (!hooked) return;
        Assert.Equal(["connect:pallet/Goods"], c.events);
        var link = c.hook.jointHelperObject!;
        Assert.Equal(TzSnapConfigurableJointComponent.linkName, link.name);
        // The hook holds the load through a separate link object, whose joint is tied to the
        // pallet's body. One line is drawn, matching the pallet's one tie point.
        Assert.Same(pallet.GetComponent<Rigidbody>(), link.GetComponent<ConfigurableJoint>()!.connectedBody);
        Assert.Single(c.hook.lineRenderers);
        c.Press();
        Assert.False(c.hook.isConnected);
        Assert.Equal(["connect:pallet/Goods", "disconnect:pallet"], c.events);
        Assert.False(pallet.isConnected);
    }

    /// <summary>
    /// With one function group the hook is in its mode without a switch. When the load is destroyed
    /// the connection ends within two ticks, and no disconnect event is recorded.
    /// </summary>
    [Fact]
    public void ASingleModeCraneHooksAtOnceAndALostLoadEndsTheHookSilently()
    {
        using var c = new Crane();
        var pallet = c.Load("pallet", new Vector3(0, 1.5f, 0));
        c.v.EnableVehicle(true);
        Assert.True(c.hook.hookMode);
        c.w.host.Tick(3);
        c.Press();
        Assert.True(c.hook.isConnected);
        EngineObject.Destroy(pallet.gameObject);
        c.w.host.Tick(2);
        Assert.False(c.hook.isConnected);
        Assert.Equal(["connect:pallet/Goods"], c.events);
    }

    /// <summary>
    /// The pallet lies in reach the whole time, so only the mode decides: there is no candidate in
    /// the first mode, and one appears after SwitchVehicleMode.
    /// </summary>
    [Fact]
    public void ACraneWithSeveralModesHooksOnlyInTheHooksMode()
    {
        using var c = new Crane(twoModes: true);
        Assert.False(c.hook.hookMode);
        c.Load("pallet", new Vector3(0, 1.5f, 0));
        c.v.EnableVehicle(true);
        c.w.host.Tick(3);
        Assert.Null(c.hook.snapTargetObject);
        c.v.SwitchVehicleMode(true);
        c.w.host.Tick(3);
        Assert.NotNull(c.hook.snapTargetObject);
    }
}
