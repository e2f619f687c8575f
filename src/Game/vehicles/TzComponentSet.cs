using Brumhall.Engine;

namespace Brumhall.Game;

/// <summary>
/// The components of a vehicle or trailer, in priority order and filed by mode, and the passes over those of the
/// current mode. A copy of a template gets its own lists, with the copied components in them.
/// </summary>
[Serializable]
public sealed class TzComponentSet
{
    public List<TzVehicleComponent> all = new();
    public Dictionary<string, List<TzVehicleComponent>> grouped = new();
    public List<string> groups = new();
    public int currentGroupIndex;

    public string currentGroupName => currentGroupIndex >= 0 && currentGroupIndex < groups.Count ? groups[currentGroupIndex] : "";

    /// <summary>
    /// Gathers the components under <paramref name="parent"/>, registers their inputs as the group
    /// <paramref name="name"/> and files them into modes (no mode: "drive"). With an <paramref name="owner"/> the
    /// faults of its set-up are logged: a missing component under the owner's object name, a missing mode under its label.
    /// Once the owner is initialised the new components are initialised and enabled at once, for <paramref name="vehicle"/>.
    /// </summary>
    public void add(string name, GameObject parent, (string objectName, string label)? owner, bool initialized, TzVehicle? vehicle)
    {
        var found = gather(parent);
        registerInputs(name, found);
        var filed = new List<TzVehicleComponent>(found.Count);
        foreach (var component in found)
        {
            if (component == null)
            {
                if (owner != null) Log.Error("!!! MISSING OR WRONG COMPONENT: " + owner.Value.objectName);
                continue;
            }
            var group = component.functionGroup;
            if (string.IsNullOrEmpty(group))
            {
                if (owner != null) Log.Info(owner.Value.label + ": Missing function name --> " + component.gameObject.name);
                group = TzVehicle.DEFAULT_VEHICLE_MODE;
            }
            if (!grouped.TryGetValue(group, out var list))
            {
                list = new List<TzVehicleComponent>();
                grouped[group] = list;
                if (!groups.Contains(group)) groups.Add(group);
            }
            list.Add(component);
            filed.Add(component);
        }
        if (initialized)
        {
            foreach (var component in filed)
            {
                component.vehicle = vehicle;
                component.initComponent();
                component.enableComponent(true);
            }
        }
        all.AddRange(filed);
    }

    /// <summary>Withdraws the components under <paramref name="parent"/>; a mode whose list empties stays in the cycle.</summary>
    public void remove(GameObject parent)
    {
        foreach (var component in gather(parent))
        {
            if (component == null) continue;
            foreach (var key in grouped.Keys.ToList())
            {
                var list = grouped[key];
                list.Remove(component);
                if (list.Count == 0) grouped.Remove(key);
            }
            all.Remove(component);
            component.enableComponent(false);
        }
    }

    /// <summary>The per-frame pass over the components of the current mode and those that always update; a mode switch during the pass applies to the components after it.</summary>
    public void update()
    {
        int count = all.Count;
        for (int k = 0; k < count && k < all.Count; k++)
        {
            var component = all[k];
            if (component == null || !component.isEligible(currentGroupName)) continue;
            component.updateComponent();
            component.processInputs();
        }
    }

    /// <summary>The physics-step pass over the same components, leaving out the two given (stepped by their owner).</summary>
    public void fixedUpdate(TzVehicleComponent? skip = null, TzVehicleComponent? skipToo = null)
    {
        int count = all.Count;
        for (int k = 0; k < count && k < all.Count; k++)
        {
            var component = all[k];
            if (component == null || !component.isEligible(currentGroupName)) continue;
            if (skip != null && component == skip) continue;
            if (skipToo != null && component == skipToo) continue;
            component.fixedUpdateComponent();
        }
    }

    // A stable sort, so that components of equal priority keep their order in the hierarchy and runs repeat.
    static List<TzVehicleComponent> gather(GameObject parent) =>
        parent.GetComponentsInChildren<TzVehicleComponent>(false).OrderBy(c => c.componentPriority).ToList();

    /// <summary>The first definition of each input id, in priority order, registered as one group.</summary>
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
}
