using System.Numerics;
using Brumhall.Engine;

namespace Brumhall.Game.Tests.Vehicles;

/// <summary>The orbit camera's pull-in: scenery between the target and the camera brings the camera in front of it.</summary>
public sealed class CameraObstacleTests
{
    const int Scenery = 11, Other = 12;

    /// <summary>
    /// The camera looks along +z at a target at the origin from 10 m behind it (its back direction is -z); one
    /// obstacle at (x, 0, -z), a box (a wall across the line) or a thin post.
    /// </summary>
    [Theory]
    [InlineData("nothing in the way", "none", 0f, 0f, Scenery, 10f)]
    [InlineData("a wall 6 m behind", "wall", 0f, 6f, Scenery, 6f - 0.45f)]
    [InlineData("a wall on a layer the camera ignores", "wall", 0f, 6f, Other, 10f)]
    [InlineData("a wall beyond the camera", "wall", 0f, 12f, Scenery, 10f)]
    [InlineData("a thin trunk just beside the line", "post", 0.3f, 5f, Scenery, 5f - 0.1f - 0.45f)]
    [InlineData("a wall right behind the target", "wall", 0f, 0.6f, Scenery, 1f)]
    public void TheCameraStopsInFrontOfScenery(string _, string kind, float x, float z, int layer, float expected)
    {
        using var host = EngineHost.CreateHeadless(Path.Combine(Path.GetTempPath(), "brumhall-camera-" + Guid.NewGuid().ToString("N")));
        var camera = new GameObject("Camera").AddComponent<TzCamera>();
        camera.obstacleLayers = 1 << Scenery;
        if (kind != "none")
        {
            var go = new GameObject(kind) { layer = layer };
            go.transform.position = new Vector3(x, 0f, -z - (kind == "wall" ? 0.5f : 0f));
            if (kind == "wall") go.AddComponent<BoxCollider>().size = new Vector3(20f, 20f, 1f);
            else
            {
                var post = go.AddComponent<CapsuleCollider>();
                post.radius = 0.1f;
                post.height = 20f;
            }
        }
        host.Tick();
        float d = camera.clearDistance(Vector3.Zero, -Vector3.UnitZ, Quaternion.Identity, 10f);
        Assert.Equal(expected, d, 2);
    }
}
