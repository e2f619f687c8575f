/*
 * Checks the spreader's rules one at a time: when a container is offered, how it is hung, when it
 * is let go, and what blocks the rope. Yard brings a flatbed to the point where its spreader hangs
 * at container height, then Container places a container, Touch reports its corners and Press
 * works the button. Corner contacts and lock states are set directly, so the limits can be tested
 * at exact values. Yard collects the connect and disconnect events in order, and tests clear that
 * list when only later events matter.
 */
using System.Numerics;
using Brumhall.Content;
using Brumhall.Engine;

namespace Brumhall.Game.Tests.Machinery;

/// <summary>The spreader's rules on the flatbed's own crane, with containers set where its corner pieces reach.</summary>
public sealed class SpreaderTests
{
    /// <summary>
    /// Holds one truck in crane mode with its spreader lowered. It owns the rig, so each test must
    /// dispose it to end the simulated world.
    /// </summary>
    sealed class Yard : IDisposable
    {
        public readonly LoadRunRig rig = new();
        public readonly TzVehicle truck;
        public readonly TzParentHingeJointComponent spreader;
        public readonly List<string> events = new();

        public Yard()
        {
            // Has to come before Container, which loads its template from the registered
            // resources.
            CargoTemplates.RegisterAll(new Material(Color.white));
            truck = rig.Place(FleetTrucks.Flatbed(), Vector3.Zero, 0);
            spreader = truck.GetComponentInChildren<TzParentHingeJointComponent>(true)!;
            TzEventManager.subscribeEvent(TzSnapConfigurableJointComponent.connectEvent, _ => events.Add("connect"));
            TzEventManager.subscribeEvent(TzSnapConfigurableJointComponent.disconnectEvent, _ => events.Add("disconnect"));
            rig.host.Simulate(0.5f);
            rig.Enter(truck, MachineryParts.ContainerCraneMode);
            // Slewed round to the truck's side, the boom out and up, as in the run.
            rig.SwingContainerCraneOut(truck);
            // The spreader let down to where it sits on a container standing on the ground.
            var rope = spreader.GetComponent<TzTranslationComponent>()!;
            var range = rope.minMaxTranslationValues;
            // Finds the local height that puts the spreader at 2.9 m in the world, by adding the
            // missing world distance to the present local height.
            float local = spreader.transform.localPosition.Y + (2.6f + 0.3f - spreader.transform.position.Y);
            // Turns the local height into a state between the rope's limits: with limits of 1 and
            // 3, a height of 1.6 would give 0.3.
            rope.translationState = (local - range.X) / (range.Y - range.X);
            // Setting the state alone does not move the spreader; this call applies it to the
            // transform.
            rope.setTranslation();
            rig.host.Tick(2);
        }

        /// <summary>A container standing still where the spreader would hold it, turned by <paramref name="yaw"/> against the spreader.</summary>
        public TzCargoObject Container(float yaw = 0f, Vector3? offset = null)
        {
            var template = Resources.Load<GameObject>(CargoTemplates.Folder + "Container")!;
            // The offset is added along the world's axes, not the spreader's.
            var at = spreader.transform.TransformPoint(spreader.relativeSnapPosition) + (offset ?? Vector3.Zero);
            // Drops the container to the ground, whatever the height of the holding point.
            at.Y = 0f;
            var go = EngineObject.Instantiate(template, at, Quat.Euler(0f, spreader.transform.eulerAngles.Y + yaw, 0f));
            go.SetActive(true);
            rig.host.Tick(10);
            return go.GetComponent<TzCargoObject>()!;
        }

        /// <summary>The corner pieces report <paramref name="count"/> castings of the container, as one physics step would.</summary>
        public void Touch(TzCargoObject container, int count)
        {
            // Finds the castings by the name the spreader itself looks for, inactive ones
            // included.
            var corners = container.GetComponentsInChildren<Collider>(true).Where(c => c.gameObject.name == TzParentHingeJointComponent.cornerName).ToArray();
            // Pairs corner piece i with casting i, so count must not exceed the number of either.
            for (int i = 0; i < count; i++) spreader.reportCorner(spreader.hingeHelper[i], corners[i]);
        }

        public void Press() => rig.PressSpecial(onDown: true);

        public void Dispose() => rig.Dispose();
    }

    [Theory]
    [InlineData(4, true)]
    [InlineData(3, false)]
    public void AllFourCornersOfOneContainerOfferTheHook_ThreeDoNot(int corners, bool offered)
    {
        using var y = new Yard();
        var container = y.Container();
        // Starts a fresh step, so that contacts listed while the container was settling do not add
        // to the exact count expected below.
        y.spreader.fixedUpdateComponent();
        y.Touch(container, corners);
        Assert.Equal(offered, y.spreader.cargoObject == container);
        Assert.Equal(corners, y.spreader.containerTriggerList.Count);
    }

    [Fact]
    public void CornersOfASecondContainerAreIgnoredWhileTheFirstOnesAreListed()
    {
        using var y = new Yard();
        var first = y.Container();
        // Only 5 cm from the first, so both stand where the spreader could take them.
        var second = y.Container(0f, new Vector3(0.05f, 0f, 0f));
        y.spreader.fixedUpdateComponent();
        y.Touch(first, 2);
        // Four castings would be enough for an offer by themselves, but the two already listed
        // belong to the first container, so the list stays at two.
        y.Touch(second, 4);
        Assert.Equal(2, y.spreader.containerTriggerList.Count);
        Assert.Null(y.spreader.cargoObject);
        // Reporting the first two corners again does no harm; the other two complete the set.
        y.Touch(first, 4);
        Assert.Same(first, y.spreader.cargoObject);
    }

    /// <summary>
    /// The spreader fits a container either way round, so it is turned to 0 or 180 degrees,
    /// whichever is nearer. One lying at 170 is turned by 10 degrees to 180 instead of back to 0.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(170f, 180f)]
    public void AContainerIsHungTurnedToTheNearerLengthwiseWay(float lying, float hung)
    {
        using var y = new Yard();
        var container = y.Container(lying);
        y.Touch(container, 4);
        Assert.True(y.spreader.connectToHook());
        float turn = MathUtil.DeltaAngle(y.spreader.transform.eulerAngles.Y, container.transform.eulerAngles.Y);
        Assert.InRange(MathF.Abs(MathUtil.DeltaAngle(hung, turn)), 0f, 0.5f);
        // The container is moved to the holding point as well as turned, within a centimetre.
        Assert.True(Vector3.Distance(y.spreader.transform.TransformPoint(y.spreader.relativeSnapPosition), container.transform.position) < 0.01f);
        Assert.Same(container.GetComponent<Rigidbody>(), y.spreader.hinge!.connectedBody);
        Assert.Equal(["connect"], y.events);
    }

    /// <summary>
    /// The limit for letting go lies above 0.55 and no higher than 0.6. Below it the press changes
    /// nothing and announces nothing.
    /// </summary>
    [Theory]
    [InlineData(0.55f, true, new string[0])]
    [InlineData(0.6f, false, new[] { "disconnect" })]
    public void TheButtonLetsGoOnlyWithTheLocksOpenFarEnough(float locks, bool stillHeld, string[] events)
    {
        using var y = new Yard();
        var container = y.Container();
        y.Touch(container, 4);
        y.Press();
        Assert.True(y.spreader.isConnected);
        // Drops the connect event, so the list shows only what the second press causes.
        y.events.Clear();
        y.spreader.rotationComponent!.rotationState = locks;
        y.Press();
        Assert.Equal(stillHeld, y.spreader.isConnected);
        Assert.Equal(stillHeld, container.isConnected);
        Assert.Equal(events, y.events);
    }

    /// <summary>
    /// Leaving the mode releases the container whatever the locks say; only the event depends on
    /// them. At 0.4 the release is silent, while 0.5 exactly is already announced.
    /// </summary>
    [Theory]
    [InlineData(0.4f, new string[0])]
    [InlineData(0.5f, new[] { "disconnect" })]
    public void LeavingTheModeLetsGoAndAnnouncesItOnlyPastHalfOpen(float locks, string[] events)
    {
        using var y = new Yard();
        var container = y.Container();
        y.Touch(container, 4);
        y.Press();
        y.events.Clear();
        y.spreader.rotationComponent!.rotationState = locks;
        y.truck.SwitchVehicleMode(true);
        Assert.NotEqual(MachineryParts.ContainerCraneMode, y.truck.getCurrentComponentGroupName());
        Assert.False(y.spreader.isConnected);
        Assert.False(container.isConnected);
        Assert.Equal(events, y.events);
    }

    [Fact]
    public void AContainerHeldByABedIsRefusedWithAMessage()
    {
        using var y = new Yard();
        var container = y.Container();
        // Marks the container as held elsewhere before its corners are reported, so it is the
        // press that has to refuse it.
        container.setConnected(true, false);
        y.Touch(container, 4);
        y.Press();
        Assert.False(y.spreader.isConnected);
        Assert.Contains("cargoAlreadyConnected|4|0", y.rig.w.services.messages);
        Assert.Empty(y.events);
    }

    /// <summary>
    /// The container is released on leaving the mode and may be moved before the return. Left in
    /// place it is hooked again; 6 m away it is neither hooked nor kept as cargoObject.
    /// </summary>
    [Theory]
    [InlineData(0f, true)]
    [InlineData(6f, false)]
    public void OnComingBackToTheModeOnlyAContainerStillUnderTheSpreaderIsTakenAgain(float movedAway, bool hookedAgain)
    {
        using var y = new Yard();
        var container = y.Container();
        y.Touch(container, 4);
        y.Press();
        y.truck.SwitchVehicleMode(true);
        Assert.False(y.spreader.isConnected);
        container.transform.position += new Vector3(movedAway, 0f, 0f);
        y.rig.Enter(y.truck, MachineryParts.ContainerCraneMode);
        Assert.Equal(hookedAgain, y.spreader.isConnected);
        Assert.Equal(hookedAgain, container.isConnected);
        Assert.True(hookedAgain || y.spreader.cargoObject == null);
        // Taken again, the container sits at the holding point; otherwise it must still be where
        // it was moved to, not pulled back.
        Assert.Equal(hookedAgain ? 0.0f : movedAway, Vector3.Distance(container.transform.position, y.spreader.transform.TransformPoint(y.spreader.relativeSnapPosition)), 1);
    }

    [Fact]
    public void TheBlockerHoldsTheRopeWhileTwoCollidersTouch_FreesItTheStepAfter_AndIgnoresOnlyTheHeldContainer()
    {
        using var y = new Yard();
        // Picks the blocker that acts on lowering even when nothing is held, as the first half of
        // this test has no container.
        var blocker = y.truck.GetComponentsInChildren<TzBlockHookDownComponent>(true).First(b => !b.onlyWhileHolding && b.targetInput == "hookDown");
        var rope = blocker.targetComponent[0];
        var ground = new GameObject("Kerb").AddComponent<BoxCollider>();
        var post = new GameObject("Post").AddComponent<BoxCollider>();
        // Clears blocks left from the ticks in the setup, so the contacts below start from none.
        blocker.freeAll();
        // Each collider reports twice, which places several blocks on the same input.
        foreach (var c in new[] { ground, post, ground, post }) blocker.contact(c);
        Assert.True(rope.isInputBlocked("hookDown"));
        // The next step frees all four at once: nothing piles up past the contact.
        blocker.freeAll();
        Assert.False(rope.isInputBlocked("hookDown"));
        // A container the spreader holds never blocks; the machine's own bed and hull do.
        var container = y.Container();
        y.Touch(container, 4);
        y.Press();
        Assert.True(y.spreader.isConnected);
        blocker.freeAll();
        // Triggers are skipped, leaving the container's solid colliders, none of which may place a
        // block while it is held.
        foreach (var c in container.GetComponentsInChildren<Collider>().Where(c => !c.isTrigger)) blocker.contact(c);
        Assert.Equal(0, blocker.placedBlocks);
        // The truck's own collider still counts, so the held container is the exception and not
        // everything that belongs to the machine.
        blocker.contact(y.truck.GetComponent<BoxCollider>()!);
        Assert.Equal(1, blocker.placedBlocks);
    }
}
