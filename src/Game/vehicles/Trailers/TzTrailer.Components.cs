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
    public void addComponents(string name, GameObject parent) =>
        components.add(name, parent, null, initialized, null);

    /// <summary>Withdraws the components under <paramref name="parent"/>; a mode whose list empties keeps its name.</summary>
    public void removeComponents(GameObject parent) => components.remove(parent);
}
