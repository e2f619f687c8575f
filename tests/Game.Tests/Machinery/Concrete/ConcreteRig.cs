using System.Numerics;
using Brumhall.Engine;
using Brumhall.Game.Tests.Vehicles;

namespace Brumhall.Game.Tests.Machinery;

/// <summary>Vehicles with a loading opening on the fill layer, as the chute, the mixer and the pump find them.</summary>
public static class ConcreteRig
{
    public const int FillLayer = 9;

    public static TzVehicle Vehicle(string id, Vector3 at, float fill = 0)
    {
        var go = new GameObject(id);
        go.transform.position = at;
        var v = go.AddComponent<TzVehicle>();
        v.vehicleID = id;
        v.initialized = true;
        v.SetFillState(fill, false);
        return v;
    }

    /// <summary>A trigger box 1 m above the vehicle's origin that names the vehicle (and its pump, for a pump).</summary>
    public static TzVehicleFillTrigger Opening(TzVehicle v, TzConcretePumpComponent? pump = null)
    {
        var go = new GameObject("Opening", v.transform);
        go.layer = FillLayer;
        go.transform.localPosition = new Vector3(0, 1, 0);
        var box = go.AddComponent<BoxCollider>();
        box.isTrigger = true;
        box.size = new Vector3(2, 0.5f, 2);
        var t = go.AddComponent<TzVehicleFillTrigger>();
        t.vehicle = v;
        t.concretePumpComponent = pump;
        return t;
    }

    public static RecordingServices Services(int money)
    {
        var s = new RecordingServices().install();
        s.playerMoney = money;
        return s;
    }
}
