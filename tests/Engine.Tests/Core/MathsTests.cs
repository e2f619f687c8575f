/*
 * Fixes the rotation and transform conventions the engine relies on: degrees, left-handed axes
 * with Y up, and Euler angles applied in the order Z, X, Y. Results are compared by distance
 * through Near, since the sums are in floating point.
 */
using System.Numerics;
using Brumhall.Engine;

namespace Brumhall.Engine.Tests.Core;

public sealed class MathsTests
{
    static void Near(Vector3 expected, Vector3 actual, float tol = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) < tol, $"expected {expected}, got {actual}");

    /// <summary>
    /// The last case shows the order: 90 about Z takes X to Y, then 30 about X tilts that to (0,
    /// cos 30, sin 30). X first would leave (0, 1, 0).
    /// </summary>
    [Theory]
    // Euler (x, y, z) applied to forward gives the expected direction in a left-handed, y-up frame.
    [InlineData(0, 90, 0, 0, 0, 1, 1, 0, 0)]
    [InlineData(0, -90, 0, 0, 0, 1, -1, 0, 0)]
    [InlineData(90, 0, 0, 0, 0, 1, 0, -1, 0)]
    [InlineData(0, 0, 90, 1, 0, 0, 0, 1, 0)]
    [InlineData(90, 90, 0, 0, 0, 1, 0, -1, 0)]
    [InlineData(0, 90, 90, 1, 0, 0, 0, 1, 0)]
    [InlineData(30, 0, 90, 1, 0, 0, 0, 0.866025f, 0.5f)]
    public void EulerRotatesAxesAsExpected(float ex, float ey, float ez, float vx, float vy, float vz, float rx, float ry, float rz)
    {
        var q = Quat.Euler(ex, ey, ez);
        Near(new Vector3(rx, ry, rz), Vector3.Transform(new Vector3(vx, vy, vz), q));
    }

    [Theory]
    [InlineData(10, 20, 30)]
    [InlineData(350, 5, 180)]
    [InlineData(45, 270, 0)]
    [InlineData(0, 0, 359)]
    [InlineData(89, 10, 20)]
    public void EulerRoundTripsIn0To360(float x, float y, float z)
    {
        var back = Quat.ToEuler(Quat.Euler(x, y, z));
        foreach (var c in new[] { back.X, back.Y, back.Z }) Assert.InRange(c, 0f, 360f);
        // The rotations are compared as well as the angles, because different Euler triples can
        // describe the same rotation.
        Assert.True(Quat.Angle(Quat.Euler(x, y, z), Quat.Euler(back)) < 0.05f, $"{back}");
        Near(new Vector3(x, y, z), back, 0.05f);
    }

    [Fact]
    public void NegativeEulerReadsBackInRange()
    {
        // Negative angles come back with 360 added, so -10 reads as 350.
        var back = Quat.ToEuler(Quat.Euler(-10, -20, -30));
        Near(new Vector3(350, 340, 330), back, 0.05f);
    }

    [Fact]
    public void TransformHierarchyPointsAndDirections()
    {
        using var t = new TestHost();
        var parent = new GameObject("p").transform;
        parent.position = new Vector3(10, 0, 0);
        parent.rotation = Quat.Euler(0, 90, 0);
        parent.localScale = new Vector3(2, 2, 2);
        var child = new GameObject("c", parent).transform;
        child.localPosition = new Vector3(0, 0, 1);
        // Scale, then turn, then move: (0, 0, 1) becomes (0, 0, 2), then (2, 0, 0), then (12, 0,
        // 0).
        Near(new Vector3(12, 0, 0), child.position);
        Near(new Vector3(1, 0, 0), child.forward);
        Near(new Vector3(0, 0, 1), parent.InverseTransformPoint(child.position));
        // Directions ignore scale: the length stays 1 and isn't halved by the parent's scale of 2.
        Near(new Vector3(0, 0, 1), parent.InverseTransformDirection(new Vector3(1, 0, 0)));

        // Passing true keeps the world pose, so position and forward must not change.
        child.SetParent(null, true);
        Near(new Vector3(12, 0, 0), child.position);
        Near(new Vector3(1, 0, 0), child.forward);

        // The offset from the pivot is (2, 0, 0); a quarter turn about Y takes it to (0, 0, -2).
        child.RotateAround(new Vector3(10, 0, 0), Vector3.UnitY, 90);
        Near(new Vector3(10, 0, -2), child.position);
    }

    [Fact]
    public void LookRotationFacesTargetWithUpKept()
    {
        // The target direction is level, so up can stay exactly on Y.
        var q = Quat.LookRotation(new Vector3(1, 0, 1));
        Near(Vector3.Normalize(new Vector3(1, 0, 1)), Vector3.Transform(Vector3.UnitZ, q));
        Near(Vector3.UnitY, Vector3.Transform(Vector3.UnitY, q));
        var f = Quat.FromToRotation(Vector3.UnitX, Vector3.UnitY);
        Near(Vector3.UnitY, Vector3.Transform(Vector3.UnitX, f));
    }
}
