using Brumhall.Engine;

namespace Brumhall.Game;

/// <summary>Base of the road-network edit objects: deleting one removes its graph element unless told otherwise.</summary>
public class TzRoadNetworkComponent : Behaviour
{
    public bool removeOnDestroy { get; set; }

    protected override void Start() => removeOnDestroy = true;

    protected override void OnDestroy()
    {
        if (removeOnDestroy) removeGraphComponent();
    }

    public virtual void removeGraphComponent() => Log.Info("not overwritten");
}
