using Brumhall.Engine;
using Brumhall.Game;

namespace Brumhall.Content;

/// <summary>
/// The machinery demo's falling material: the excavator's bucket, open over the tipper, lets its earth fall, and
/// the tipper tipped right up pours its stream, as the shovel and the flow start them while a machine works, and a
/// half-pipe's body pours its sand.
/// </summary>
public sealed class MachineryDemoEffects : Behaviour
{
    public TzVehicle? excavator, tipped;
    public TzHillComponent? sandTipper;
    int frame;

    protected override void Update()
    {
        if (++frame != 5) return;
        if (excavator != null && excavator.GetComponentInChildren<TzDiggingComponent3>(true) is { } shovel && shovel.particles != null)
        {
            shovel.particles.gameObject.SetActive(true);
            var e = shovel.particles.transform.eulerAngles;
            shovel.particles.transform.rotation = Quat.Euler(90, e.Y, e.Z);
            shovel.particles.Play();
        }
        if (tipped != null && tipped.GetComponentInChildren<TzDiggingUnloader>(true) is { } flow && flow.particles != null)
        {
            flow.particles.gameObject.SetActive(true);
            flow.particles.Play();
        }
        if (sandTipper != null && sandTipper.particles != null)
        {
            sandTipper.particles.gameObject.SetActive(true);
            sandTipper.particles.Play();
        }
    }
}
