/*
 * Checks the debug mesh generator and two parts that resize things on a vehicle. The mesh test
 * needs no scene beyond the test game: it counts and measures what the generator returns. The
 * other two build a lone part through the fixture's configuring callback, then call the part's
 * life-cycle methods by hand, so the order of those calls in each test is the order the part is
 * exercised in. No state is shared between tests, because each opens its own game and disposes it
 * at the end.
 */
using System.Numerics;
using Brumhall.Engine;
using Brumhall.Game.Tests.Foundation;
using static Brumhall.Game.Tests.Machinery.PartFixture;

namespace Brumhall.Game.Tests.Machinery;

public sealed class DebugAndScaleTests
{
    [Fact]
    public void DebugMeshesAreClosedAndSubdivideByEdges()
    {
        using var game = new TestGame();
        var creator = new MeshCreator();
        // Without a split the cube has 6 faces of 4 unshared corners, which makes 24 vertices, and
        // 2 triangles a face, which makes 12.
        var cube = creator.CreateCube(0);
        Assert.Equal((24, 12), (cube.vertexCount, cube.triangles.Length / 3));
        // Every face normal points away from the centre.
        var t = cube.triangles;
        for (int i = 0; i < t.Length; i += 3)
        {
            var a = cube.vertices[t[i]];
            var n = Vector3.Cross(cube.vertices[t[i + 1]] - a, cube.vertices[t[i + 2]] - a);
            // The sum of the three corners is three times the triangle's centre, and it points
            // outwards because the cube is centred on the origin. A positive dot product therefore
            // means the winding faces out.
            Assert.True(Vector3.Dot(n, a + cube.vertices[t[i + 1]] + cube.vertices[t[i + 2]]) > 0);
        }
        // Each face has 5 distinct edges (4 sides and the diagonal): 24 + 30 vertices after one split.
        var once = creator.CreateCube(1);
        // Each split turns one triangle into four, so 12 become 48.
        Assert.Equal((54, 48), (once.vertexCount, once.triangles.Length / 3));
        var sphere = creator.CreateSphere(3);
        // Three splits of 12 triangles give 12 * 4 * 4 * 4 = 768.
        Assert.Equal(768, sphere.triangles.Length / 3);
        Assert.All(sphere.vertices, v => Assert.Equal(1f, v.Length(), 4));
    }

    /// <summary>
    /// The fill state blends between the two borders: at 0.5 the height is 0.1 + 0.5 * (0.5 - 0.1)
    /// = 0.3, and the curve gives a Y scale of 0.01 + 0.5 * 0.98 = 0.5.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.1f, 0.01f)]
    [InlineData(0.5f, 0.3f, 0.5f)]
    [InlineData(1f, 0.5f, 0.99f)]
    public void TheLoadFollowsTheFillState(float fill, float y, float scaleY)
    {
        using var game = new TestGame();
        var truck = new GameObject("truck").AddComponent<TzVehicle>();
        truck.SetFillState(fill, false);
        var load = Part<TzScaleComponent>(c =>
        {
            c.scaleYCurve = TzCurve.Linear(0, 0.01f, 1, 0.99f);
            c.scaleXCurve = TzCurve.Linear(0, 1, 1, 1);
            c.scaleZCurve = TzCurve.Linear(0, 1, 1, 1);
            c.yPosBorders = new Vector2(0.1f, 0.5f);
            c.zPosBorders = new Vector2(0f, 0.4f);
        });
        // The load reads its fill from this vehicle, so the link must be set before the update.
        load.vehicle = truck;
        load.updateComponent();
        Assert.Equal(y, load.transform.localPosition.Y, 4);
        Assert.Equal(fill * 0.4f, load.transform.localPosition.Z, 4);
        Assert.Equal(scaleY, load.transform.localScale.Y, 4);
    }

    [Fact]
    public void ColliderScalerFollowsTheModeWhenAskedTo()
    {
        using var game = new TestGame();
        var part = Part<TzScaleColliderComponent>(c =>
        {
            c.gameObject.AddComponent<BoxCollider>().size = Vector3.One;
            c.scaleOnEnable = false;
            c.scaleOnModeSwitch = true;
            c.targetSize = new Vector3(2, 2, 2);
        });
        part.initComponent();
        part.enableComponent(true);
        // Enabling leaves the size alone because scaleOnEnable is off; only the mode switch below
        // may change it.
        Assert.Equal(Vector3.One, part.boxCollider!.size);
        part.switchVehicleMode(true);
        Assert.Equal(new Vector3(2, 2, 2), part.boxCollider.size);
        part.switchVehicleMode(false);
        Assert.Equal(Vector3.One, part.boxCollider.size);

        // A part without a BoxCollider must get through its set-up and report the lack in the log
        // instead of throwing.
        var bare = Part<TzScaleColliderComponent>(name: "bare");
        bare.initComponent();
        Assert.True(game.Logged("No box collider found to scale"));
    }
}
