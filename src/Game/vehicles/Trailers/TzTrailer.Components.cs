using Brumhall.Engine;

namespace Brumhall.Game;

public partial class TzTrailer
{
    /// <summary>One-time set-up: every component is initialised uncoupled and disabled (its wheels braked); the mode is "drive" when there is one.</summary>
    public void initTrailer()
    {
        if (initialized) return;
        if (string.IsNullOrEmpty(vehicleID)) vehicleID = gameObject.name;
        gatherComponents();
        foreach (var component in vehicleComponents.ToList())
        {
            if (component == null) continue;
            component.vehicle = null;
            component.initComponent();
            component.enableComponent(false);
        }
        int drive = componentGroups.IndexOf(TzVehicle.DEFAULT_VEHICLE_MODE);
        if (drive >= 0) currentComponentGroupIndex = drive;
        initialized = true;
    }

    public void gatherComponents()
    {
        if (trailerControl == null) trailerControl = GetComponent<TzTrailerControl>();
        if (trailerVisuals == null) trailerVisuals = GetComponent<TzTrailerVisuals>();
    }

    /// <summary>Gathers the components under <paramref name="parent"/>, registers their inputs as the group <paramref name="name"/> and files them into modes.</summary>
    public void addComponents(string name, GameObject parent)
    {
        var found = sortedComponents(parent);
        var seen = new HashSet<string>(StringComparer.Ordinal);
        var taken = new List<TzInputDefinition>();
        foreach (var component in found)
            foreach (var d in component.inputDefinitions)
                if (d != null && seen.Add(d.inputDescriptionId)) taken.Add(d);
        if (taken.Count > 0) TzInputManager.addInputDefinitions(name, taken.ToArray());
        foreach (var component in found)
        {
            var group = string.IsNullOrEmpty(component.functionGroup) ? TzVehicle.DEFAULT_VEHICLE_MODE : component.functionGroup;
            if (!groupedVehicleComponents.TryGetValue(group, out var list))
            {
                list = new List<TzVehicleComponent>();
                groupedVehicleComponents[group] = list;
                if (!componentGroups.Contains(group)) componentGroups.Add(group);
            }
            list.Add(component);
        }
        if (initialized)
        {
            foreach (var component in found)
            {
                component.vehicle = null;
                component.initComponent();
                component.enableComponent(true);
            }
        }
        vehicleComponents.AddRange(found);
    }

    /// <summary>Withdraws the components under <paramref name="parent"/>; a mode whose list empties keeps its name.</summary>
    public void removeComponents(GameObject parent)
    {
        foreach (var component in sortedComponents(parent))
        {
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

    // A stable sort, so that equal priorities keep their order in the hierarchy and runs repeat.
    static List<TzVehicleComponent> sortedComponents(GameObject parent) =>
        parent.GetComponentsInChildren<TzVehicleComponent>(false).Where(c => c != null).OrderBy(c => c.componentPriority).ToList();
}
