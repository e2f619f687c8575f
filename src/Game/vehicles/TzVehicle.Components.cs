using Brumhall.Engine;

namespace Brumhall.Game;

public partial class TzVehicle
{
    /// <summary>Gathers the components under <paramref name="parent"/>, registers their inputs as the group <paramref name="name"/> and files them into modes.</summary>
    public void addComponents(string name, GameObject parent) =>
        components.add(name, parent, (gameObject.name, vehicleID + " " + vehicleType), initialized, this);

    /// <summary>Withdraws the components under <paramref name="parent"/>; a mode whose list empties stays in the cycle.</summary>
    public void removeComponents(GameObject parent) => components.remove(parent);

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
}
