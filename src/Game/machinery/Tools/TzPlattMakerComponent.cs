using System.Numerics;
using Brumhall.Engine;
using Brumhall.Game.VehicleSystem.DiggingComponents;
using Color = Brumhall.Engine.Color;

namespace Brumhall.Game;

/// <summary>
/// The road roller's vibrating drum: over roller ground the special function switches compaction on and off;
/// while on, the roller runs slower, plays its working sound and raises the compaction (green) of the vertices
/// under the drum up to the ground's limit. It never changes a height.
/// </summary>
public class TzPlattMakerComponent : TzVehicleComponent
{
    public const string specialVehicleFunction = "specialVehicleFunction";
    const float rayLift = 10, rayLength = 30;

    public TzCurve leftRight = new();
    public TzCurve frontBack = new();
    public float change = 0.5f;
    public float speedDecreaseFactor = 0.5f;
    public bool debug = true;
    public bool isEnabled;
    public TzDiggingTerrainParent? diggingParent;
    public RaycastHit raycastHit;
    public float defaultMaxSpeedForwards = 120.5f;
    public float defaultMaxSpeedBackwards = 15.5f;

    ITzVehicleDisplay display => TzVehicleManager.display.use();

    public override void initComponent()
    {
        var control = vehicle == null ? null : vehicle.vehicleControl;
        if (control == null) return;
        defaultMaxSpeedForwards = control.maxSpeedForward;
        defaultMaxSpeedBackwards = control.maxSpeedBackward;
    }

    public override void processInputs()
    {
        if (!TzInputManager.getInputDown(specialVehicleFunction)) return;
        isEnabled = !isEnabled;
        setVehicleSpeed(isEnabled);
        display.setSpecialVehicleFunctionActive(isEnabled);
    }

    /// <summary>Top speeds reduced by the factor while compacting, the vehicle's own otherwise.</summary>
    public void setVehicleSpeed(bool isActive)
    {
        var control = vehicle == null ? null : vehicle.vehicleControl;
        if (control == null) return;
        float f = isActive ? speedDecreaseFactor : 1;
        control.maxSpeedBackward = defaultMaxSpeedBackwards * f;
        control.maxSpeedForward = defaultMaxSpeedForwards * f;
    }

    public override void enableComponent(bool b)
    {
        if (!b)
        {
            endAudio();
            return;
        }
        if (vehicle != null && vehicle.getCurrentComponentGroupName() == functionGroup) setVehicleSpeed(isEnabled);
        display.showSpecialVehicleFunction(false, TzSpecialVehicleFunction.Roller);
    }

    public override void updateComponent()
    {
        var origin = transform.position + new Vector3(0, rayLift, 0);
        if (!Physics.Raycast(origin, new Vector3(0, -1, 0), out var hit, rayLength, 1 << TzDiggingTerrain.groundLayer()))
        {
            display.showSpecialVehicleFunction(false, TzSpecialVehicleFunction.Roller);
            setVehicleSpeed(false);
            return;
        }
        raycastHit = hit;
        var tile = hit.collider.gameObject.GetComponent<TzDiggingTerrain>();
        diggingParent = tile == null ? null : tile.parent;
        if (diggingParent == null || !diggingParent.plattmakerTerrain)
        {
            setVehicleSpeed(false);
            return;
        }
        display.showSpecialVehicleFunction(true, TzSpecialVehicleFunction.Roller);
        if (!isEnabled)
        {
            setVehicleSpeed(false);
            endAudio();
            return;
        }
        setVehicleSpeed(true);
        startAudioLoop();
        compact(diggingParent, hit.point);
    }

    /// <summary>One pass under the drum: each footprint vertex gains its weight in compaction, capped by the ground.</summary>
    public void compact(TzDiggingTerrainParent ground, Vector3 hitPoint)
    {
        // The direction angle is measured from the drum's contact point, not from the world origin.
        var footprint = new TzFootprint(transform.right, hitPoint, hitPoint, leftRight, frontBack);
        float cap = ground.maxPlattmakerStrength;
        foreach (var v in ground.vertices)
        {
            if (!footprint.contains(v.worldPosition, out float lr)) continue;
            if (debug) DebugDraw.DrawSphere(v.worldPosition, 0.4f, new Color(lr, 0, 0, 1));
            float a = footprint.angle(v.worldPosition);
            float k = float.IsNaN(a) ? 0 : a < 90 ? a / 90 : (180 - a) / 90;
            float green = MathF.Min(cap, v.color.g + lr * MathUtil.Clamp01(k));
            if (!v.isOnBorder) v.color = new Color(0, green, v.color.b, 1);
        }
        ground.updateColors();
    }
}
