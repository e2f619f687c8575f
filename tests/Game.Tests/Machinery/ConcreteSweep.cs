using System.Numerics;
using Brumhall.Engine;
using Brumhall.Game.VehicleSystem.DiggingComponents;

namespace Brumhall.Game.Tests.Machinery;

/// <summary>
/// Sweeps a pump's jet over a floor: for each vertex not yet full it slews the turret and sets the boom's reach
/// (as the mission set-up does, through the parts' own operations) until the nozzle stands over it, and pours.
/// </summary>
public static class ConcreteSweep
{
    public static void Pour(EngineHost host, TzVehicle pump, TzConcretePumpComponent nozzle, TzDiggingTerrainParent floor)
    {
        var slew = pump.GetComponentsInChildren<TzRotationFreeComponent>().Single();
        var reach = pump.GetComponentsInChildren<TzRotationLimitComponent>().Single(j => j.gameObject.name == "Boom02");
        float cap = floor.concreteMaxHeight;
        foreach (var target in floor.vertices.ToList())
        {
            if (target.worldPosition.Y - target.startPosition.Y >= cap - 1e-3f) continue;
            // Aimed by the pipe's mount, then corrected by where the settled nozzle hangs from it.
            var goal = inside(floor, target.worldPosition);
            var offset = Vector3.Zero;
            for (int k = 0; k < 4; k++)
            {
                aim(slew, reach, nozzle, goal - offset);
                host.Tick(3);
                offset = flat(nozzle.transform.position - mount(nozzle));
            }
            bool full = host.TickUntil(() => target.worldPosition.Y - target.startPosition.Y >= cap - 1e-3f || pump.fillState <= 0.011f, 90);
            Assert.True(pump.fillState > 0.011f, $"the pump ran dry at a progress of {floor.getProgress()}");
            Assert.True(full, $"the jet over {target.worldPosition} from {nozzle.transform.position} did not fill it");
        }
    }

    /// <summary>The point moved a little into the floor, so the jet over an edge vertex still lands on the floor.</summary>
    static Vector3 inside(TzDiggingTerrainParent floor, Vector3 p)
    {
        float minX = floor.vertices.Min(v => v.worldPosition.X) + 0.3f, maxX = floor.vertices.Max(v => v.worldPosition.X) - 0.3f;
        float minZ = floor.vertices.Min(v => v.worldPosition.Z) + 0.3f, maxZ = floor.vertices.Max(v => v.worldPosition.Z) - 0.3f;
        return new Vector3(Math.Clamp(p.X, minX, maxX), p.Y, Math.Clamp(p.Z, minZ, maxZ));
    }

    /// <summary>Finds the reach whose nozzle stands at the point's distance from the turret, then turns the turret towards it.</summary>
    static void aim(TzRotationFreeComponent slew, TzRotationLimitComponent reach, TzConcretePumpComponent nozzle, Vector3 point)
    {
        float lo = 0, hi = 1, want = flat(point - slew.transform.position).Length();
        for (int i = 0; i < 24; i++)
        {
            float mid = (lo + hi) * 0.5f;
            reach.rotationState = mid;
            reach.setRotation();
            if (flat(mount(nozzle) - slew.transform.position).Length() < want) lo = mid;
            else hi = mid;
        }
        float angle = 0;
        slew.setRotation(angle);
        for (int i = 0; i < 12; i++)
        {
            var axis = slew.transform.position;
            var to = flat(point - axis);
            var now = flat(mount(nozzle) - axis);
            float turn = MathUtil.SignedAngle(now, to, Vector3.UnitY);
            if (MathF.Abs(turn) < 0.05f) break;
            // The turret's axis points down, so a positive angle turns it the other way round.
            angle -= turn;
            slew.setRotation(angle);
        }
    }

    static Vector3 flat(Vector3 v) => new(v.X, 0, v.Z);

    /// <summary>Where the levelled pipe hangs from: the nozzle comes to rest straight below it.</summary>
    static Vector3 mount(TzConcretePumpComponent nozzle) => nozzle.PipeClearRotationScript!.transform.position;
}
