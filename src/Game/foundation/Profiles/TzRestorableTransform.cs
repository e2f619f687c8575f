namespace Brumhall.Game;

/// <summary>Saves its object's world position and rotation; loading does not move the object.</summary>
public class TzRestorableTransform : TzRestorableObject
{
    protected override void Start() => registerObject();

    public override void onRestore() { }

    public override void onStore()
    {
        addParameter("position", transform.position);
        addParameter("rotation", transform.eulerAngles);
    }
}
