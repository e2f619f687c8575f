namespace Brumhall.Game;

/// <summary>One area with an option: an entry of an area's list, or the camera's working setting for that area.</summary>
public class CullingAreaSettings_Auto
{
    public TzCullingArea_Auto? script;
    public CullingOptions_Auto cullingOptions;

    public CullingAreaSettings_Auto() { }

    public CullingAreaSettings_Auto(TzCullingArea_Auto? script, CullingOptions_Auto cullingOptions)
    {
        this.script = script;
        this.cullingOptions = cullingOptions;
    }
}
