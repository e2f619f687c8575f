/*
 * Builds the small game world that the vehicle tests run in. A VehicleWorld starts a headless
 * host, resets the game's statics, installs recording services and adds a vehicle manager;
 * disposing it takes this down again. Tests then add vehicles with journalling probes, catalogue
 * templates, a home base or a stored profile. Probes made through one world write to its single
 * journal, so the order of entries shows the order of hook calls across components. Because game
 * state is static, a world must be disposed before the next one is made.
 */
using System.Numerics;
using Brumhall.Engine;

namespace Brumhall.Game.Tests.Vehicles;

/// <summary>A component that writes every hook it receives into a shared journal.</summary>
public sealed class ProbeComponent : TzVehicleComponent
{
    /// <summary>
    /// While this is null the hooks leave no trace, so a probe can also be used alone, without a
    /// world.
    /// </summary>
    public List<string>? journal;
    public string label = "";

    /// <summary>
    /// Entries read label.hook, such as "a.update"; hooks that carry a flag end in + for true and -
    /// for false.
    /// </summary>
    void note(string hook) => journal?.Add(label + "." + hook);
    public override void initComponent() => note("init");
    public override void processInputs() => note("input");
    public override void updateComponent() => note("update");
    public override void fixedUpdateComponent() => note("fixed");
    public override void enableComponent(bool enable) => note("enable" + (enable ? "+" : "-"));
    public override void ResetComponent() => note("reset");
    public override void switchVehicleMode(bool enabled) => note("mode" + (enabled ? "+" : "-"));
    public override void initSetVehicle() => note("preSet");
    public override void setVehicle(Vector3 position, Quaternion rotation, bool reset) => note("set");
}

/// <summary>A headless host with a vehicle manager and a recording stand-in for the rest of the game.</summary>
public sealed class VehicleWorld : IDisposable
{
    public readonly EngineHost host;
    public readonly RecordingServices services = new();
    public readonly TzVehicleManager manager;
    public readonly List<string> journal = new();

    public VehicleWorld()
    {
        // The random folder name keeps worlds from sharing files on disk.
        host = EngineHost.CreateHeadless(Path.Combine(Path.GetTempPath(), "brumhall-vehicles-" + Guid.NewGuid().ToString("N")));
        // The reset comes before the services and the manager are set up, so that they start
        // without static state from an earlier test.
        TzGameStatics.resetAll();
        services.install();
        manager = new GameObject("VehicleManager").AddComponent<TzVehicleManager>();
    }

    /// <summary>A vehicle whose probes are (label, group, priority, always) in that order on child objects.</summary>
    public TzVehicle vehicle(string id, params (string label, string group, int priority, bool always)[] probes)
    {
        var go = new GameObject(id);
        var v = go.AddComponent<TzVehicle>();
        v.vehicleID = id;
        foreach (var p in probes)
        {
            var c = go.CreateChild(p.label).AddComponent<ProbeComponent>();
            c.label = p.label;
            c.functionGroup = p.group;
            c.componentPriority = p.priority;
            c.alwaysUpdate = p.always;
            c.journal = journal;
        }
        // Must come last: it collects the probes from the child objects and reads their group and
        // priority to sort them and build the list of modes. InitVehicle is left to the test.
        v.addComponents(id, go);
        return v;
    }

    /// <summary>A catalogue template: a vehicle with a control and a 3 × 3 × 6 m outline on a child object.</summary>
    public TzVehicle template(string id, bool unlocked = false, int price = 1000, Vector3? start = null)
    {
        var go = GameObject.CreateTemplate(id);
        var v = go.AddComponent<TzVehicle>();
        v.vehicleID = id;
        v.unlockedFromStart = unlocked;
        v.vehicleData.vehiclePrice = price;
        v.vehicleData.vehicleName = id + "Name";
        // Templates without a start share (100, 0, 0), so tests that care about free space pass
        // their own.
        v.startPosition = start ?? new Vector3(100f, 0f, 0f);
        var control = go.AddComponent<TzVehicleControl>();
        control.functionGroup = "drive";
        var outline = go.CreateChild("VehicleTrigger").AddComponent<BoxCollider>();
        outline.isTrigger = true;
        outline.size = new Vector3(3f, 3f, 6f);
        control.vehicleTrigger = outline;
        v.vehicleControl = control;
        return v;
    }

    /// <summary>The home base marker with slots along x at the given positions.</summary>
    public TzMapMarker homebase(params float[] slotX)
    {
        // A second home base in the same world reuses the map manager.
        if (TzMapManager.instance == null) new GameObject("MapManager").AddComponent<TzMapManager>();
        var go = new GameObject("homebase");
        var marker = go.AddComponent<TzMapMarker>();
        marker.markerId = "homebase";
        marker.markerType = TzMapMarkerType.Homebase;
        marker.isJumpable = true;
        marker.freeOfCharge = true;
        foreach (var x in slotX)
        {
            var slot = go.CreateChild("Slot" + x);
            // Slots lie at z = 50, so a test can tell a vehicle parked here from one placed near z
            // = 0. A slot of 4 × 3 × 8 m has room for the 3 × 3 × 6 m outline of a template.
            slot.transform.position = new Vector3(x, 0f, 50f);
            var box = slot.AddComponent<BoxCollider>();
            box.isTrigger = true;
            box.size = new Vector3(4f, 3f, 8f);
            slot.AddComponent<TzTriggerArea>();
        }
        // Called once the slots exist as children of the marker.
        marker.init();
        return marker;
    }

    /// <summary>
    /// Builds a stored profile from (object id, key and value pairs). Values are given as text, in
    /// the form the restoring code parses.
    /// </summary>
    public static TzProfile profile(params (string id, (string key, string value)[] values)[] objects)
    {
        var p = new TzProfile { profileSlot = 0 };
        foreach (var (id, values) in objects)
        {
            var o = new TzRestorableXmlObject { id = id };
            foreach (var (k, v) in values) o.parameter.Add(new TzRestorableXmlParameter(k, v));
            p.xmlData.Add(o);
        }
        return p;
    }

    public bool logged(string fragment, LogLevel level) => host.log.Contains(fragment, level);

    public void Dispose()
    {
        services.Dispose();
        host.Dispose();
        // Clears the statics again after the host is gone, so the next test doesn't see this
        // world's objects.
        TzGameStatics.resetAll();
    }
}
