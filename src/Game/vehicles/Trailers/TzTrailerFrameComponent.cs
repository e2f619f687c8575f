using Brumhall.Engine;

namespace Brumhall.Game;

/// <summary>A removable set of walls on a trailer's bed that missions show or hide.</summary>
public class TzTrailerFrameComponent : TzVehicleComponent
{
    public TzTrailerFrameType frameType = TzTrailerFrameType.Walls;
    public Collider[] frameCollider = [];
    public bool colliderEnabled = true;

    public override void initComponent() => frameCollider = GetComponentsInChildren<Collider>(false);

    public void enableFrame(bool enable)
    {
        if (gameObject.activeSelf != enable) gameObject.SetActive(enable);
    }

    /// <summary>Switches the walls' colliders; a repeated request changes nothing.</summary>
    public void enableFrameCollider(bool enable)
    {
        if (enable == colliderEnabled) return;
        foreach (var c in frameCollider)
            if (c != null) c.enabled = enable;
        colliderEnabled = enable;
    }
}
