using Brumhall.Engine;
using Brumhall.Game;

namespace Brumhall.Content;

/// <summary>
/// Keeps a machine's rams on their anchors while nobody drives it: the machine's own passes, which move them
/// while it is driven, stand still for a parked machine, yet its arms can still be posed (a mission placing it
/// with its boom raised, a demo working it).
/// </summary>
public sealed class ParkedRams : Behaviour
{
    TzVehicle? vehicle;
    TzLookAtComponent[] aims = [];
    TzHydraulicComponent[] slides = [];

    protected override void Start()
    {
        vehicle = GetComponentInParent<TzVehicle>();
        aims = GetComponentsInChildren<TzLookAtComponent>(true);
        slides = GetComponentsInChildren<TzHydraulicComponent>(true);
    }

    protected override void LateUpdate()
    {
        if (vehicle != null && vehicle.isActive) return;
        foreach (var aim in aims) if (aim != null) aim.aim();
        foreach (var slide in slides) if (slide != null) slide.extend();
    }
}
