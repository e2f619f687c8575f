using Brumhall.Engine;

namespace Brumhall.Game;

public partial class TzVehicle
{
    /// <summary>Gathers the components under <paramref name="parent"/>, registers their inputs as the group <paramref name="name"/> and files them into modes.</summary>
    public void addComponents(string name, GameObject parent)
    {
        var found = gatherComponents(parent);
        registerInputs(name, found);
        var gathered = new List<TzVehicleComponent>(found.Count);
        foreach (var component in found)
        {
            if (component == null)
            {
                Log.Error("!!! MISSING OR WRONG COMPONENT: " + gameObject.name);
                continue;
            }
            var group = component.functionGroup;
            if (string.IsNullOrEmpty(group))
            {
                Log.Info(vehicleID + " " + vehicleType + ": Missing function name --> " + component.gameObject.name);
                group = DEFAULT_VEHICLE_MODE;
            }
            if (!groupedVehicleComponents.TryGetValue(group, out var list))
            {
                list = new List<TzVehicleComponent>();
                groupedVehicleComponents[group] = list;
                if (!componentGroups.Contains(group)) componentGroups.Add(group);
            }
            list.Add(component);
            gathered.Add(component);
        }
        if (initialized)
        {
            foreach (var component in gathered)
            {
                component.vehicle = this;
                component.initComponent();
                component.enableComponent(true);
            }
        }
        vehicleComponents.AddRange(gathered);
    }

    /// <summary>Withdraws the components under <paramref name="parent"/>; a mode whose list empties stays in the cycle.</summary>
    public void removeComponents(GameObject parent)
    {
        var found = gatherComponents(parent);
        foreach (var component in found)
        {
            if (component == null) continue;
            foreach (var key in groupedVehicleComponents.Keys.ToList())
            {
                var list = groupedVehicleComponents[key];
                list.Remove(component);
                if (list.Count == 0) groupedVehicleComponents.Remove(key);
            }
            vehicleComponents.Remove(component);
            component.enableComponent(false);
        }
    }

    // A stable sort, so that components of equal priority keep their order in the hierarchy and runs repeat.
    static List<TzVehicleComponent> gatherComponents(GameObject parent) =>
        parent.GetComponentsInChildren<TzVehicleComponent>(false).OrderBy(c => c.componentPriority).ToList();

    /// <summary>The first definition of each input id, in priority order, registered as one group named after the vehicle.</summary>
    static void registerInputs(string name, List<TzVehicleComponent> sorted)
    {
        var seen = new HashSet<string>(StringComparer.Ordinal);
        var taken = new List<TzInputDefinition>();
        foreach (var component in sorted)
        {
            if (component == null) continue;
            foreach (var d in component.inputDefinitions)
                if (d != null && seen.Add(d.inputDescriptionId)) taken.Add(d);
        }
        if (taken.Count > 0) TzInputManager.addInputDefinitions(name, taken.ToArray());
    }

    /// <summary>One-time set-up: camera targets, core components, and each component's init and enable in priority order.</summary>
    public void InitVehicle()
    {
        if (initialized) return;
        if (string.IsNullOrEmpty(vehicleID)) vehicleID = gameObject.name;
        bindBody();
        cameraTargets = GetComponentsInChildren<TzCameraTarget>(false).OrderBy(t => (int)t.cameraType).ToList();
        if (vehicleControl == null) vehicleControl = GetComponent<TzVehicleControl>();
        if (vehicleSettings == null) vehicleSettings = GetComponent<TzVehicleSettings>();
        if (vehicleVisuals == null) vehicleVisuals = GetComponent<TzVehicleVisuals>();
        if (vehicleInput == null) vehicleInput = GetComponent<TzVehicleInput>();
        if (vehicleSound == null) vehicleSound = GetComponent<TzVehicleSound>();
        bool isCurrent = TzVehicleManager.getCurrentVehicle() == this;
        for (int k = 0; k < vehicleComponents.Count; k++)
        {
            var component = vehicleComponents[k];
            if (component == null) continue;
            component.vehicle = this;
            component.initComponent();
            component.enableComponent(isCurrent);
        }
        int drive = componentGroups.IndexOf(DEFAULT_VEHICLE_MODE);
        currentComponentGroupIndex = drive >= 0 ? drive : 0;
        initialized = true;
    }

    partial void bindBody();
}
