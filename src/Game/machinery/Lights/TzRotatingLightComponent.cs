using System.Numerics;
using Brumhall.Engine;

namespace Brumhall.Game;

/// <summary>The rotating beacons: the lamps below this object show and turn while the player is in the machine.</summary>
public class TzRotatingLightComponent : TzVehicleComponent
{
    public List<GameObject> rotatingLights = new();
    /// <summary>Turn rate in radians per second.</summary>
    public float speed = 0.17f;
    bool isEnabled = true;

    public override void initComponent() => showChildren(false);

    public override void enableComponent(bool enable) => enableLight(enable);

    public void enableLight(bool enabled)
    {
        showChildren(enabled);
        isEnabled = enabled;
    }

    public override void updateComponent()
    {
        if (!isEnabled) return;
        transform.Rotate(Vector3.UnitY, speed * Time.deltaTime * MathUtil.Rad2Deg);
    }

    /// <summary>A tap on a beacon changes nothing.</summary>
    public void toggleLight(GameObject target) { }

    void showChildren(bool show)
    {
        for (int i = 0; i < transform.childCount; i++) transform.GetChild(i).gameObject.SetActive(show);
    }
}
