using System.Numerics;
using Brumhall.Engine;

namespace Brumhall.Game;

/// <summary>
/// The loading bay of the concrete plant: a listed vehicle that the player drives slowly into the volume is set,
/// behind the loading screen, at the filling pose under the chute, and the chute runs until any collider leaves.
/// </summary>
public class TzSetVehicle : Behaviour
{
    public List<string> vehicleIds = new();
    /// <summary>World filling position.</summary>
    public Vector3 position;
    /// <summary>World filling orientation, Euler degrees.</summary>
    public Vector3 rotation;
    public TzConcreteLoader? concreteLoaderScript;
    TzVehicle? currentVehicle;
    bool loadingScreenStarted;
    bool emptyListReported;

    public TzVehicle? servedVehicle => currentVehicle;

    protected override void Start()
    {
        if (vehicleIds.Count == 0) reportEmptyList();
        if (concreteLoaderScript == null) Log.Warning("TzSetVehicle: \"" + name + "\" has no chute to switch");
    }

    protected override void OnTriggerEnter(Collider other)
    {
        var body = other == null ? null : other.attachedRigidbody;
        var v = body == null ? null : body.GetComponent<TzVehicle>();
        if (v == null) return;
        if (vehicleIds.Count == 0) reportEmptyList();
        if (!vehicleIds.Contains(v.vehicleID) || v != TzVehicleManager.getCurrentVehicle()) return;
        currentVehicle = v;
        if (v.fillState >= 1)
        {
            TzVehicleManager.showMessageWindow("vehicleAlreadyFilled", 4, -8);
            return;
        }
        if (v.GetVehicleSpeed() > v.modeSwitchMinSpeed) TzVehicleManager.showMessageWindow("slowDownToLoadVehicle", 4, -9);
    }

    protected override void OnTriggerStay(Collider other)
    {
        var v = currentVehicle;
        if (v == null) return;
        if (!loadingScreenStarted && v.fillState < 1 && v.GetVehicleSpeed() < v.modeSwitchMinSpeed)
        {
            TzLoadingScreen.showLoadingScreen(true, onShowLoadingScreen, true, false);
            loadingScreenStarted = true;
            enableChute(true);
        }
        if (currentVehicle != null && currentVehicle.fillState >= 1 && loadingScreenStarted)
        {
            TzVehicleManager.showMessageWindow("vehicleFilled", 5, 0);
            currentVehicle = null;
            loadingScreenStarted = false;
        }
    }

    protected override void OnTriggerExit(Collider other)
    {
        currentVehicle = null;
        loadingScreenStarted = false;
        enableChute(false);
    }

    /// <summary>Behind the fully shown loading screen: the vehicle stands at the filling pose and the chute runs.</summary>
    public void onShowLoadingScreen()
    {
        if (currentVehicle != null)
        {
            currentVehicle.SetVehicle(position, Quat.Euler(rotation.X, rotation.Y, rotation.Z), false);
            enableChute(true);
        }
        TzLoadingScreen.showLoadingScreen(false, null, true);
    }

    void enableChute(bool on)
    {
        if (concreteLoaderScript != null) concreteLoaderScript.enabled = on;
    }

    void reportEmptyList()
    {
        if (emptyListReported) return;
        emptyListReported = true;
        Log.Warning("TzSetVehicle: \"" + name + "\" lists no vehicle ids and loads nothing");
    }
}
