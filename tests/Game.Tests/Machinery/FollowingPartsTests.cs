/*
 * Exercises single following parts without a vehicle. Each part is built by the fixture with its
 * target set, and the test then moves the target and calls the part's own step method, so results
 * do not depend on frame timing. The pipe guard is the exception: it needs real ticks, because the
 * touch it waits for comes from the physics.
 */
using System.Numerics;
using Brumhall.Engine;
using Brumhall.Game.Tests.Foundation;
using static Brumhall.Game.Tests.Machinery.PartFixture;

namespace Brumhall.Game.Tests.Machinery;

/// <summary>Cylinders that reach for an anchor, a hook block that swings after its point, rods that aim, and the pipe's guard volume.</summary>
public sealed class FollowingPartsTests
{
    /// <summary>
    /// The stages are nested, each a child of the one before, so their local offsets add up along
    /// the cylinder. The cylinder stands at the origin and the anchor lies on its Y axis in these
    /// tests.
    /// </summary>
    static TzHydraulicComponent Cylinder(Vector3 anchor, float offset = 0f)
    {
        var anchorObject = new GameObject("anchor");
        anchorObject.transform.position = anchor;
        return Part<TzHydraulicComponent>(c =>
        {
            var t = c.transform;
            for (int i = 0; i < 3; i++) t = new GameObject("stage" + i, t).transform;
            c.target = anchorObject.transform;
            c.hydraulicLength = 1f;
            c.offset = offset;
        }, name: "cylinder");
    }

    /// <summary>
    /// The travel to share out is distance + offset - hydraulicLength, and each stage takes up to 1
    /// before the next one starts. For a distance of 2 and an offset of 1.5 that is 2.5, so the
    /// stages get 1, 1 and 0.5. At 5 the travel of 4 exceeds the three stages, which stop fully
    /// out, and at 0 it is negative and they stay in.
    /// </summary>
    [Theory]
    [InlineData(1.5f, 0f, new[] { 0.5f, 0f, 0f })]
    [InlineData(2.5f, 0f, new[] { 1f, 0.5f, 0f })]
    [InlineData(2f, 1.5f, new[] { 1f, 1f, 0.5f })]
    [InlineData(5f, 0f, new[] { 1f, 1f, 1f })]
    [InlineData(0f, 0f, new[] { 0f, 0f, 0f })]
    public void TheStagesSlideOutOneAfterTheOtherUntilTheAnchorIsReached(float anchorY, float offset, float[] expected)
    {
        using var game = new TestGame();
        var c = Cylinder(new Vector3(0f, anchorY, 0f), offset);
        c.extend();
        Assert.Equal(3, c.stages.Count);
        Assert.Equal(expected, c.stages.Select(s => MathF.Round(s.localPosition.Y, 3)).ToArray());
        c.ResetComponent();
        Assert.All(c.stages, s => Assert.Equal(Vector3.Zero, s.localPosition));
    }

    [Fact]
    public void ACylinderThatShortensDrawsItsOuterStagesBackIn()
    {
        using var game = new TestGame();
        var c = Cylinder(new Vector3(0f, 3.5f, 0f));
        c.extend();
        // A distance of 3.5 leaves a travel of 2.5; moving the anchor to 1.5 leaves 0.5, so the
        // last two stages must return to zero and not keep their old offset.
        Assert.Equal([1f, 1f, 0.5f], c.stages.Select(s => MathF.Round(s.localPosition.Y, 3)).ToArray());
        c.target!.position = new Vector3(0f, 1.5f, 0f);
        c.extend();
        Assert.Equal([0.5f, 0f, 0f], c.stages.Select(s => MathF.Round(s.localPosition.Y, 3)).ToArray());
    }

    [Fact]
    public void AHookBlockSwingsAfterItsPoint_ItsSwingDiesDown_AndWithFullPullItSitsOnThePoint()
    {
        using var game = new TestGame();
        var crane = new GameObject("crane");
        var point = crane.CreateChild("point");
        point.transform.localPosition = new Vector3(0f, 8f, 0f);
        var block = Part<TzSwingComponent>(c => c.target = point.transform, crane.transform, "block");
        // Both keys have the same value, so the pull is 0.05 whatever the height.
        block.heightImpact = new TzCurve((0f, 0.05f), (20f, 0.05f));
        block.initComponent();
        // The point jumps 3 m sideways after the block was initialised under it, which gives the
        // block something to swing after.
        point.transform.localPosition = new Vector3(3f, 8f, 0f);
        for (int i = 0; i < 5; i++) block.fixedUpdateComponent();
        // The swing is horizontal only: the block keeps the point's height while it lags behind in
        // X.
        Assert.Equal(8f, block.transform.position.Y, 4);
        Assert.True(block.transform.position.X is > 0f and < 3f, $"the block is at {block.transform.position}");
        // Left alone the swing loses 1 % a step.
        var before = block.velocity.Length();
        // With the point moved onto the block there is no distance left to speed it up, so only
        // the damping acts on the velocity.
        point.transform.position = block.transform.position;
        block.heightImpact = new TzCurve((0f, 1f), (20f, 1f));
        block.fixedUpdateComponent();
        Assert.True(block.velocity.Length() < before, "the swing did not die down");
        Assert.Equal(point.transform.position, block.transform.position);
        block.ResetComponent();
        Assert.Equal(Vector3.Zero, block.transform.localPosition);
    }

    /// <summary>
    /// A positive turn about X tips the nose down, so a target 10 up and 10 ahead needs -45
    /// degrees. About Y a target to the right, at +X, needs +45.
    /// </summary>
    [Theory]
    [InlineData(false, 0f, 0f, 10f, 0f)]
    [InlineData(false, 0f, 10f, 10f, -45f)]
    [InlineData(false, 0f, -10f, 10f, 45f)]
    [InlineData(true, 10f, 0f, 10f, 45f)]
    [InlineData(true, -10f, 0f, 10f, -45f)]
    public void ARodAimsAtItsTargetAboutOneAxis(bool horizontal, float x, float y, float z, float expectedAngle)
    {
        using var game = new TestGame();
        var target = new GameObject("target");
        target.transform.position = new Vector3(x, y, z);
        var rod = Part<TzLookAtComponent>(c =>
        {
            c.target = target.transform;
            c.horiozontal = horizontal;
            c.rotationOffset = new Vector3(0f, 0f, 5f);
        }, name: "rod");
        rod.initComponent();
        rod.aim();
        var e = rod.transform.localEulerAngles;
        float angle = horizontal ? e.Y : e.X;
        // Euler angles may come back as 315 instead of -45, so both sides are brought into the
        // same range first.
        Assert.Equal(Normalise(expectedAngle), Normalise(angle), 2);
        Assert.Equal(5f, Normalise(e.Z), 2);
        // Without the offset's roll the rod's forward points at the target.
        rod.rotationOffset = Vector3.Zero;
        rod.aim();
        Assert.True(Vector3.Dot(rod.transform.forward, Vector3.Normalize(target.transform.position)) > 0.9999f, $"the rod looks along {rod.transform.forward}");
    }

    /// <summary>
    /// Maps an angle into the range from -180 up to but not including 180: 315 gives 855 % 360 -
    /// 180 = -45. Adding 540 keeps the second remainder positive for negative input.
    /// </summary>
    static float Normalise(float degrees) => ((degrees % 360f) + 540f) % 360f - 180f;

    [Fact]
    public void ThePipeGuardShowsOnlyInThePumpsMode_AndASolidTouchBeforeAligningCancelsTheLevelling()
    {
        using var game = new TestGame();
        var pipe = Part<TzClearRotationWithKeyComponent>(c => c.transform.localRotation = Quat.Euler(40, 0, 0), name: "pipe");
        var guard = Part<TzBlockClearRotationWithKeyComponent>(c =>
        {
            c.functionGroup = "pump";
            c.targetComponents = [pipe];
            c.gameObject.AddComponent<BoxCollider>().isTrigger = true;
        }, pipe.transform, "guard");
        Assert.NotNull(guard.GetComponent<Rigidbody>());
        guard.switchVehicleMode(false);
        Assert.False(guard.gameObject.activeSelf);
        guard.switchVehicleMode(true);
        Assert.True(guard.gameObject.activeSelf);

        var wall = new GameObject("wall");
        // The wall is a solid 4 m cube at the origin, around the pipe and its guard, so the
        // trigger is touched as soon as the physics runs.
        wall.AddComponent<BoxCollider>().size = new Vector3(4f, 4f, 4f);
        pipe.rotate();
        // The levelling has been started but not yet updated; the ticks let the touch arrive
        // first, and the update then has to act on it.
        game.host.Tick(3);
        pipe.updateComponent();
        Assert.False(pipe.isEnabled, "a touch before aligning did not cancel the levelling");
    }
}
