/*
 * Poses both excavators at five points of their joints' travel and measures how far each ram's tip
 * ends from its anchor. Joints, aiming parts and rams are moved by direct calls instead of game
 * ticks, and each step depends on the one before it.
 */
using System.Numerics;
using Brumhall.Content;
using Brumhall.Engine;
using Brumhall.Game.Tests.Foundation;

namespace Brumhall.Game.Tests.Machinery;

/// <summary>The excavators' rams follow their arms: every rod ends at its anchor wherever the joints stand.</summary>
public sealed class FleetCylinderTests
{
    [Theory]
    [InlineData("excavator_IOS")]
    [InlineData("miniExcavator_IOS")]
    public void TheRamsReachTheirAnchorsOverTheWholeTravelOfEachArm(string id)
    {
        using var game = new TestGame();
        var blueprint = id == "excavator_IOS" ? FleetMachines.Excavator() : FleetMachines.MiniExcavator();
        var v = EngineObject.Instantiate(FleetBuilder.Build(blueprint, new Material(Color.white), Vector3.Zero, 0), Vector3.Zero, Quaternion.Identity);
        v.addComponents(v.vehicleID, v.gameObject);
        v.InitVehicle();
        var joints = v.GetComponentsInChildren<TzRotationLimitComponent>(true);
        var rams = v.GetComponentsInChildren<TzHydraulicComponent>(true);
        Assert.Equal(3, rams.Length);
        var report = new List<string>();
        foreach (var state in new[] { 0f, 0.25f, 0.5f, 0.75f, 1f })
        {
            // The joints go first because they carry the anchors; then the rams can be aimed at
            // them, and only an aimed ram can extend to the right length.
            foreach (var j in joints) { j.rotationState = state; j.setRotation(); }
            foreach (var aim in v.GetComponentsInChildren<TzLookAtComponent>(true)) aim.processInputs();
            foreach (var ram in rams)
            {
                ram.extend();
                var rod = ram.stages[^1];
                // The tip lies one hydraulicLength along the last stage's own Y axis, so its
                // distance from the anchor includes errors of aim as well as of length.
                float tip = Vector3.Distance(rod.TransformPoint(new Vector3(0f, ram.hydraulicLength, 0f)), ram.target!.position);
                float d = Vector3.Distance(ram.transform.position, ram.target.position);
                report.Add($"{ram.name} state {state}: distance {d / ram.hydraulicLength:0.00} lengths, tip off by {tip:0.000}");
                // Misses are only marked here and asserted after the loop, so a failure prints the
                // whole table of poses.
                if (tip >= 0.02f) report.Add("  ^ off");
            }
        }
        Assert.True(!report.Contains("  ^ off"), string.Join("\n", report));
    }
}
