/*
 * Drags a part with an editor gizmo handle and checks that it moves along the handle's axis alone.
 * The test points the mouse at one world point, presses, moves the mouse to another and ticks once
 * so that the handle applies the drag. The selected object and the active-gizmo flag are static,
 * so they are shared by whatever uses the editor in the same process.
 */
using System.Numerics;
using Brumhall.Engine;

namespace Brumhall.Game.Tests.Vehicles;

public sealed class InspectionTests
{
    [Theory]
    [InlineData(TzGizmoDirection.x, 1f, 0f)]
    [InlineData(TzGizmoDirection.z, 0f, 1f)]
    public void AHandleDragsTheSelectedPartAlongItsOwnAxisOnly(TzGizmoDirection direction, float dx, float dz)
    {
        using var w = new VehicleWorld();
        var camGo = new GameObject("InspectionCamera");
        camGo.transform.SetPositionAndRotation(new Vector3(0f, 20f, -20f), Quat.Euler(45f, 0f, 0f));
        var cam = camGo.AddComponent<Camera>();
        var part = new GameObject("Part");
        part.transform.localPosition = new Vector3(1f, 2f, 3f);
        var handleGo = new GameObject("Handle");
        var handle = handleGo.AddComponent<TzEditorGizmoHandle>();
        handle.cam = cam;
        handle.direction = direction;
        var input = w.host.input;
        input.mousePosition = cam.WorldToScreenPoint(new Vector3(1f, 0f, 1f)).AsVector2();
        handle.press();
        // With nothing selected a press must not take hold; only the second press, after the
        // selection, starts a drag.
        Assert.False(handle.isHandleActive);
        TzVehicleEditor.selectedObject = part;
        handle.press();
        Assert.True(TzEditorGizmoHandle.gizmoActive);
        var start = handle.hitAreaPlane();
        Assert.NotEqual(Vector3.Zero, start);
        var mouse = cam.WorldToScreenPoint(new Vector3(3f, 0f, 3f)).AsVector2();
        input.mousePosition = mouse;
        // Read before the tick with the same mouse position the tick will see, so the expected
        // movement comes from the handle's own plane and not from fixed numbers.
        var pick = handle.hitAreaPlane();
        // The mouse stays there through the frame's own input pass.
        w.host.beforeInput += h => h.input.mousePosition = mouse;
        w.host.Tick(1);
        var moved = part.transform.localPosition - new Vector3(1f, 2f, 3f);
        var delta = pick - start;
        // Without a real drag the comparisons below would hold for a part that stayed put.
        Assert.True(delta.Length() > 1f);
        // The row's factors act as a mask: for the x handle the part follows the drag in X and
        // must show 0 in Z, and the other way round.
        Assert.Equal(delta.X * dx, moved.X, 3);
        Assert.Equal(delta.Z * dz, moved.Z, 3);
        Assert.Equal(0f, moved.Y, 3);
        handle.release();
        Assert.False(TzEditorGizmoHandle.gizmoActive);
    }
}

static class VectorExtensions
{
    public static Vector2 AsVector2(this Vector3 v) => new(v.X, v.Y);
}
