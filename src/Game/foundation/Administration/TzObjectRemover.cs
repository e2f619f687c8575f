using Brumhall.Engine;

namespace Brumhall.Game;

/// <summary>Removes its object on one kind of device.</summary>
public class TzObjectRemover : Behaviour
{
    public TzPlatformDetail removeOnPlatform = TzPlatformDetail.Unknown;

    protected override void Awake()
    {
        if (TzSystemSettings.tzPlatform.platformDetail == removeOnPlatform) Destroy(gameObject);
    }
}
