/*
 * Checks the rules by which a loading bed takes cargo, refuses it and lets it go, using the small
 * truck of LoadRig. Pallets are placed first, and Enter then gives the bed its contacts and
 * enables the truck in the bed's mode, which makes the bed try to fix what it touches. The outcome
 * is read from the pallet's parent and connected flag, from the messages shown and from the
 * recorded events. Some tests call parentObject themselves to repeat an attempt or a release
 * without changing mode.
 */
using System.Numerics;
using Brumhall.Engine;

namespace Brumhall.Game.Tests.Machinery;

public sealed class LoadingBedTests
{
    /// <summary>
    /// The rows put the limit somewhere between 20 and 30 degrees: at 20 the pallet is fixed and
    /// straightened, at 30 it is left alone and a message is shown.
    /// </summary>
    [Theory]
    [InlineData(30f, false, "cargoNotFixable|5|-11")]
    [InlineData(20f, true, null)]
    [InlineData(0f, true, null)]
    public void ATiltedPalletIsFixedOnlyWhenNearlyLevelAndThenSetLevel(float tilt, bool fixedToBed, string? message)
    {
        using var rig = new LoadRig();
        var pallet = rig.Pallet("pallet", new Vector3(0, 0, 0), tilt);
        rig.Enter();
        Assert.Equal(fixedToBed, pallet.transform.parent == rig.bed.transform);
        Assert.Equal(fixedToBed, pallet.isConnected);
        if (message == null) Assert.DoesNotContain(rig.w.services.messages, m => m.StartsWith("cargo"));
        else Assert.Contains(message, rig.w.services.messages);
        if (!fixedToBed) return;
        Assert.True(Vector3.Dot(pallet.transform.up, rig.bed.transform.up) > 0.9999f);
        Assert.True(pallet.GetComponent<Rigidbody>()!.isKinematic);
        // The pallet's solid collider is switched off while it is carried, but its trigger stays
        // on.
        Assert.False(pallet.GetComponent<BoxCollider>()!.enabled);
        Assert.True(pallet.GetComponentsInChildren<BoxCollider>().Single(c => c.isTrigger).enabled);
    }

    /// <summary>
    /// The first two rows differ only in the bed, which shows that it is the bed's setting that
    /// lets the heavy pallet through.
    /// </summary>
    [Theory]
    [InlineData(true, false, false, "cargoTooHeavy|4|-12")]
    [InlineData(true, true, true, null)]
    [InlineData(false, false, true, null)]
    public void HeavyCargoNeedsABedForHeavyLoads(bool heavyCargo, bool heavyBed, bool fixedToBed, string? message)
    {
        using var rig = new LoadRig(heavyBed);
        var pallet = rig.Pallet("pallet", Vector3.Zero, heavy: heavyCargo);
        rig.Enter();
        Assert.Equal(fixedToBed, pallet.isConnected);
        if (message != null) Assert.Contains(message, rig.w.services.messages);
    }

    [Fact]
    public void ALoadBelowTheBedEndsJustAboveIt()
    {
        using var rig = new LoadRig();
        var pallet = rig.Pallet("pallet", new Vector3(0.3f, -0.2f, 1f));
        rig.Enter();
        // Only the height is corrected, from -0.2 to 0.01; the pallet keeps its place across the
        // bed.
        Assert.Equal(0.01f, pallet.transform.localPosition.Y, 1e-4f);
        Assert.Equal(0.3f, pallet.transform.localPosition.X, 1e-4f);
    }

    [Fact]
    public void LeavingTheModeReleasesTheTouchingChildrenWithOneEventEach()
    {
        using var rig = new LoadRig();
        var a = rig.Pallet("a", new Vector3(0, 0, -1.5f));
        var b = rig.Pallet("b", new Vector3(0, 0, 1.5f));
        rig.Enter();
        // The names are sorted before comparing, so the test does not depend on which pallet the
        // bed takes first.
        Assert.Equal(["connect:a", "connect:b"], rig.events.Order());
        rig.events.Clear();
        rig.w.host.Tick(2);
        rig.truck.SwitchVehicleMode(true);
        Assert.Equal("work", rig.truck.getCurrentComponentGroupName());
        Assert.Equal(["disconnect:a", "disconnect:b"], rig.events.Order());
        Assert.Null(a.transform.parent);
        Assert.False(a.isConnected);
        // The pallet was built kinematic, yet the release leaves it free to move under physics.
        Assert.False(a.GetComponent<Rigidbody>()!.isKinematic);
        Assert.True(b.GetComponent<BoxCollider>()!.enabled);
        // Nothing fires for loads that are no longer children of the bed.
        rig.events.Clear();
        rig.w.host.Tick(2);
        rig.bed.parentObject(false);
        Assert.Empty(rig.events);
    }

    /// <summary>
    /// Two pallets lie on the bed: one is already held elsewhere and one is free, while a wall
    /// fills the blocker's box. The free one is refused until the wall is gone, and the held one is
    /// passed over both times.
    /// </summary>
    [Fact]
    public void AConnectedPalletIsSkippedAndTheBlockerRefusesOnceWithTheBedsMessage()
    {
        using var rig = new LoadRig(withBlocker: true);
        var held = rig.Pallet("held", Vector3.Zero);
        held.setConnected(true, false);
        var wall = new GameObject("wall");
        wall.transform.position = rig.truck.transform.TransformPoint(new Vector3(3f, 1f, 0));
        wall.AddComponent<BoxCollider>().size = Vector3.One;
        rig.Pallet("free", new Vector3(0, 0, 2f));
        rig.Enter();
        // Comparing the whole list proves that the refusal is announced once, not once per pallet.
        Assert.Equal(["cargoNotFixable|5|0"], rig.w.services.messages.Where(m => m.StartsWith("cargo")).ToArray());
        Assert.Empty(rig.events);
        EngineObject.DestroyImmediate(wall);
        // The ticks let physics notice that the wall has gone before the bed tries again.
        rig.w.host.Tick(3);
        rig.bed.parentObject(true);
        Assert.Equal(["connect:free"], rig.events);
        Assert.Null(held.transform.parent);
    }

    [Fact]
    public void ADelayedReleaseStillCountsAsHeldUntilTheEndOfTheFrame()
    {
        using var rig = new LoadRig();
        var pallet = rig.Pallet("pallet", Vector3.Zero);
        // The truck is not entered here; the ticks alone give the bed its contacts, and
        // parentObject is called by hand.
        rig.w.host.Tick(3);
        pallet.setConnected(true, false);
        pallet.setConnected(false, true);
        // The second argument put off the release, so the pallet still counts as connected in this
        // frame and the bed skips it; after the next tick the flag is down and a new attempt
        // succeeds.
        rig.bed.parentObject(true);
        Assert.Null(pallet.transform.parent);
        rig.w.host.Tick();
        Assert.False(pallet.isConnected);
        rig.w.host.Tick(2);
        rig.bed.parentObject(true);
        Assert.Same(rig.bed.transform, pallet.transform.parent);
    }
}
