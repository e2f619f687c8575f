using System.Numerics;
using Brumhall.Engine;
using Brumhall.Game.Tests.Foundation;

namespace Brumhall.Game.Tests.Machinery;

public sealed class WorkLoopTests
{
    static bool nearPit(Vector3 p) => MathF.Abs(p.X - 20.5f) < 3.5f && MathF.Abs(p.Z - 16.5f) < 3.5f;
    static bool nearTip(Vector3 p) => MathF.Abs(p.X - 26f) < 4f && MathF.Abs(p.Z - 26f) < 4f;

    [Fact]
    public void DigLoadDriveTip_ThenRestartKeepsPitAndHill()
    {
        using var game = new TestGame();
        var profile = TzProfileManager.currentProfile = new TzProfile();
        var rig = new WorkLoopRig(game.host);
        rig.Build();
        Assert.True(game.host.TickUntil(() => rig.ground.isLoaded, 100));

        // Dig: boom down into the earth, curl the bucket in; open it and go deeper until it is full.
        rig.Enter(rig.excavator, "excavator");
        float pitBefore = rig.SumWhere(nearPit);
        bool reached = false;
        for (int pass = 0; pass < 8 && rig.excavator.fillState < 0.99f; pass++)
        {
            rig.Hold(KeyCode.K, 150, () => rig.shovel.underEarth && (reached = true));
            rig.Hold(KeyCode.J, 150, () => rig.excavator.fillState >= 0.99f);
            if (rig.excavator.fillState >= 0.99f) break;
            rig.Hold(KeyCode.L, 150);
        }
        Assert.True(reached, "the bucket never reached the ground");
        Assert.True(rig.excavator.fillState >= 0.99f, $"bucket at {rig.excavator.fillState}");
        float pit = rig.SumWhere(nearPit) - pitBefore;
        Assert.True(pit < -1f, $"pit {pit}");

        // Load: bucket curled right in so nothing spills, boom up, slew round to the tipper behind, open the bucket over its body.
        rig.Hold(KeyCode.J, 120);
        rig.Hold(KeyCode.I, 200);
        Assert.True(rig.excavator.fillState >= 0.99f, $"spilled on the way up: {rig.excavator.fillState}");
        var upper = rig.excavator.transform.FindDeep("UpperStructure")!;
        rig.Hold(KeyCode.D, 400, () => Vector3.Dot(upper.forward, -Vector3.UnitZ) > 0.999f);
        rig.Hold(KeyCode.L, 240, () => rig.excavator.fillState <= 0);
        Assert.Equal(0f, rig.excavator.fillState);
        float loaded = rig.tipper.fillState;
        Assert.InRange(loaded, 0.3f, 0.34f);

        // Drive the tipper 50 m round to the far side of the ground and tip there.
        rig.Enter(rig.tipper, "tipper");
        var start = rig.tipper.transform.position;
        var target = new Vector3(26f, 0, 30f);
        float travelled = 0;
        Vector3[] path = [start + new Vector3(0, 0, -25), target + new Vector3(0, 0, -25), target];
        foreach (var leg in path)
            while ((rig.tipper.transform.position - leg).Length() > 0.01f)
            {
                var p = rig.tipper.transform.position;
                var step = Vector3.Normalize(leg - p) * MathF.Min(0.3f, (leg - p).Length());
                rig.tipper.transform.position = p + step;
                travelled += step.Length();
                game.host.Tick();
            }
        Assert.True(travelled >= 50f);
        float hillBefore = rig.SumWhere(nearTip);
        rig.Hold(KeyCode.W, 900, () => rig.tipper.fillState <= 0);
        Assert.True(rig.tippingBody.rotationState > 0.2f);
        Assert.True(rig.tipper.fillState < 0.02f, $"tipper still holds {rig.tipper.fillState}");
        float hill = rig.SumWhere(nearTip) - hillBefore;
        Assert.True(hill > 0.5f, $"hill {hill}");
        // The earth balances within the tools' rates: one bucket dug, a third of a body tipped.
        Assert.InRange(hill / -pit, 0.3f, 3f);
        Console.WriteLine($"work loop: pit {pit:F2} m, body {loaded:F3}, hill {hill:F2} m");

        // Quit and restart: the profile keeps both.
        profile.storeData();
        var savedPit = rig.SumWhere(nearPit);
        var savedHill = rig.SumWhere(nearTip);
        EngineObject.Destroy(rig.ground.gameObject);
        game.host.Tick();
        var again = Brumhall.Content.SandboxGround.Build(new Vector2(20, 20), 0);
        Assert.True(game.host.TickUntil(() => again.isLoaded, 100));
        Assert.Equal(savedPit, again.vertices.Where(v => nearPit(v.worldPosition)).Sum(v => v.worldPosition.Y), 3);
        Assert.Equal(savedHill, again.vertices.Where(v => nearTip(v.worldPosition)).Sum(v => v.worldPosition.Y), 3);
    }
}
