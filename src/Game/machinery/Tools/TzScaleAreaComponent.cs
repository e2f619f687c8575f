using System.Numerics;

namespace Brumhall.Game;

/// <summary>Shows its object at a target scale while enabled and at its origin scale while disabled.</summary>
public class TzScaleAreaComponent : TzVehicleComponent
{
    public Vector3 targetLocalScale;
    public Vector3 originLocalScale;
    bool originTaken;

    // The origin is the template's scale, taken when the part is created, before any enable call can change it.
    protected override void Awake() => takeOrigin();

    protected override void Start() => takeOrigin();

    void takeOrigin()
    {
        if (originTaken) return;
        originLocalScale = transform.localScale;
        originTaken = true;
    }

    public override void enableComponent(bool enabled)
    {
        takeOrigin();
        transform.localScale = enabled ? targetLocalScale : originLocalScale;
    }
}
