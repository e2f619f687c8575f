/*
 * Checks that the camera's conversions between screen, viewport and world agree with each other,
 * with its rays and with the matrix used for drawing. The tests place a camera in a chosen pose,
 * send points through one conversion and compare the result with the inverse or with an
 * independent route. Two theories share one table of poses, covering perspective and orthographic
 * views. The others cover partial screen rectangles, frustum culling and the choice of main
 * camera.
 */
using System.Numerics;
using Brumhall.Engine.Tests.Core;

namespace Brumhall.Engine.Tests.Rendering;

public sealed class CameraMathsTests : IDisposable
{
    readonly TestHost t = new();

    public void Dispose() => t.Dispose();

    /// <summary>
    /// Both the field of view and the orthographic size are set in either mode, so a pose row only
    /// has to switch the projection.
    /// </summary>
    Camera MakeCamera(Vector3 pos, Vector3 euler, bool ortho = false)
    {
        var go = new GameObject("Cam");
        go.transform.position = pos;
        go.transform.eulerAngles = euler;
        var cam = go.AddComponent<Camera>();
        cam.orthographic = ortho;
        cam.orthographicSize = 7f;
        cam.fieldOfView = 55f;
        return cam;
    }

    /// <summary>
    /// The row with 89° of pitch comes close to the vertical, where the view direction nearly lines
    /// up with the world's up axis.
    /// </summary>
    public static TheoryData<float, float, float, float, float, bool> Poses => new()
    {
        // position x, y, z, pitch, yaw, orthographic
        { 0, 0, 0, 0, 0, false },
        { 3, 7, -16, 25, 0, false },
        { -5, 2, 9, 10, 135, false },
        { 1, 30, 0, 89, 40, false },
        { 0, 10, -10, 45, 0, true },
        { 4, 1, 2, -20, 270, true },
    };

    [Theory]
    [MemberData(nameof(Poses))]
    public void ScreenPointRayPassesThroughTheProjectedPoint(float x, float y, float z, float pitch, float yaw, bool ortho)
    {
        var cam = MakeCamera(new Vector3(x, y, z), new Vector3(pitch, yaw, 0), ortho);
        // The fixed seed gives the same 20 points on each run, so a failure can be repeated.
        var rng = new Random(7);
        for (int i = 0; i < 20; i++)
        {
            // A point in front of the camera within its view.
            var screen = new Vector3((float)rng.NextDouble() * cam.pixelWidth, (float)rng.NextDouble() * cam.pixelHeight, 2f + (float)rng.NextDouble() * 80f);
            var world = cam.ScreenToWorldPoint(screen);
            var back = cam.WorldToScreenPoint(world);
            // Going from screen to world and back must return the same pixel and the same depth,
            // here between 2 and 82.
            Assert.Equal(screen.X, back.X, 0.05f);
            Assert.Equal(screen.Y, back.Y, 0.05f);
            Assert.Equal(screen.Z, back.Z, 0.01f);

            var ray = cam.ScreenPointToRay(new Vector2(screen.X, screen.Y));
            // The world point lies on the ray, ahead of its origin.
            var along = Vector3.Dot(world - ray.origin, ray.direction);
            Assert.True(along > 0f);
            // The dot product is a distance along the ray only if the direction has unit length.
            // The tolerance grows with distance, to about 0.08 at 80, because float error does
            // too.
            Assert.True(Vector3.Distance(ray.GetPoint(along), world) < 1e-3f * MathF.Max(1f, along));
        }
    }

    [Fact]
    public void LeftHandedScreenLayout()
    {
        // Looking along +z: +x is to the right of the centre, +y above it, depth is the distance ahead.
        var cam = MakeCamera(Vector3.Zero, Vector3.Zero);
        var right = cam.WorldToScreenPoint(new Vector3(2, 0, 10));
        var up = cam.WorldToScreenPoint(new Vector3(0, 2, 10));
        var centre = cam.WorldToScreenPoint(new Vector3(0, 0, 10));
        Assert.Equal(cam.pixelWidth / 2f, centre.X, 0.01f);
        Assert.Equal(cam.pixelHeight / 2f, centre.Y, 0.01f);
        Assert.Equal(10f, centre.Z, 1e-4f);
        Assert.True(right.X > centre.X + 10);
        Assert.True(up.Y > centre.Y + 10);
        var ray = cam.ScreenPointToRay(new Vector2(cam.pixelWidth / 2f, cam.pixelHeight / 2f));
        Assert.True(Vector3.Distance(ray.direction, Vector3.UnitZ) < 1e-5f);
        // The ray starts on the near plane and not at the camera's position, which is the origin
        // here.
        Assert.Equal(cam.nearClipPlane, ray.origin.Z, 1e-5f);
    }

    [Theory]
    [MemberData(nameof(Poses))]
    public void DrawingMatricesAgreeWithTheViewportMaths(float x, float y, float z, float pitch, float yaw, bool ortho)
    {
        // The backend draws with viewProjectionMatrix; it must place points where WorldToViewportPoint says.
        var cam = MakeCamera(new Vector3(x, y, z), new Vector3(pitch, yaw, 0), ortho);
        var m = cam.viewProjectionMatrix;
        foreach (var v in new[] { new Vector3(0.5f, 0.5f, 5f), new Vector3(0.1f, 0.8f, 30f), new Vector3(0.9f, 0.2f, 200f) })
        {
            var world = cam.ViewportToWorldPoint(v);
            var clip = Vector4.Transform(new Vector4(world, 1f), m);
            // Dividing by W turns clip space into a -1 to 1 range, which the checks map back to 0
            // to 1: a viewport x of 0.1 corresponds to -0.8.
            var ndc = new Vector3(clip.X, clip.Y, clip.Z) / clip.W;
            Assert.Equal(v.X, ndc.X * 0.5f + 0.5f, 1e-3f);
            Assert.Equal(v.Y, ndc.Y * 0.5f + 0.5f, 1e-3f);
            Assert.InRange(ndc.Z, -1f, 1f);
        }
    }

    [Fact]
    public void ACameraOnPartOfTheScreenMapsIntoItsRectangle()
    {
        var cam = MakeCamera(Vector3.Zero, Vector3.Zero);
        // Half the width and half the height keep the screen's aspect ratio. The rectangle's
        // centre lies at 0.5 + 0.25 = 0.75 of the width and 0.25 + 0.25 = 0.5 of the height.
        cam.rect = new Rect(0.5f, 0.25f, 0.5f, 0.5f);
        var screenW = t.host.backend.screenWidth;
        var screenH = t.host.backend.screenHeight;
        Assert.Equal(screenW / (float)screenH, cam.aspect, 1e-4f);
        var centre = cam.WorldToScreenPoint(new Vector3(0, 0, 10));
        Assert.Equal(screenW * 0.75f, centre.X, 0.01f);
        Assert.Equal(screenH * 0.5f, centre.Y, 0.01f);
        // The point is given in whole-screen pixels and lies inside the rectangle, which spans 0.5
        // to 1 across and 0.25 to 0.75 in height.
        var p = new Vector3(screenW * 0.6f, screenH * 0.3f, 12f);
        var back = cam.WorldToScreenPoint(cam.ScreenToWorldPoint(p));
        Assert.True(Vector3.Distance(p, back) < 0.05f, back.ToString());
        Assert.Equal(screenW / 2, cam.pixelWidth);
        // This rectangle runs past the right edge, so it is cut to the part on screen: 1 - 0.8 =
        // 0.2 of the width.
        cam.rect = new Rect(0.8f, 0f, 0.5f, 1f);
        Assert.Equal(screenW * 0.2f, cam.pixelRect.width, 0.5f);
    }

    [Fact]
    public void FrustumKeepsWhatTheCameraSeesAndDropsTheRest()
    {
        var cam = MakeCamera(new Vector3(0, 2, -10), Vector3.Zero);
        var f = Frustum.FromViewProjection(cam.viewProjectionMatrix);
        Assert.True(f.Intersects(new Bounds(new Vector3(0, 2, 10), Vector3.One)));
        // Bounds with no height that reach both ahead of and behind the camera must still count as
        // visible, or the ground would vanish.
        Assert.True(f.Intersects(new Bounds(new Vector3(0, 0, 0), new Vector3(240, 0, 240))), "a flat ground under the camera");
        Assert.False(f.Intersects(new Bounds(new Vector3(0, 2, -20), Vector3.One)), "behind");
        // The box is 10 m ahead and 60 m to the side, about 80° off the view axis.
        Assert.False(f.Intersects(new Bounds(new Vector3(60, 2, 0), Vector3.One)), "far to the right");
        Assert.False(f.Intersects(new Bounds(new Vector3(0, 2, 2000), Vector3.One)), "past the far plane");
    }

    [Fact]
    public void MainCameraIsTheEnabledTaggedOne()
    {
        var other = MakeCamera(Vector3.Zero, Vector3.Zero);
        // An enabled camera without the tag is not enough to become the main one.
        Assert.True(Camera.main == null);
        var main = MakeCamera(Vector3.One, Vector3.Zero);
        main.gameObject.tag = Camera.MainCameraTag;
        Assert.Same(main, Camera.main);
        main.enabled = false;
        Assert.True(Camera.main == null);
        main.enabled = true;
        main.gameObject.SetActive(false);
        Assert.True(Camera.main == null);
        // The tagged camera is enabled again but its object is inactive, so it drops out of the
        // list as well and only the untagged one remains.
        Assert.Equal(1, Camera.allCamerasCount);
        Assert.Same(other, Camera.allCameras[0]);
    }
}
