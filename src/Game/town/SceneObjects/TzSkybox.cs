/*
 * Copies the camera's position to the sky every frame, through the transform that Start stores
 * after shrinking the sky on two phone models.
 */
using Brumhall.Engine;

namespace Brumhall.Game;

/// <summary>Keeps the sky centred on the camera, so it is never reached nor seen from outside.</summary>
public class TzSkybox : Behaviour
{
    public Transform? mainCamera;
    public System.Numerics.Vector3 iPhoneScale = new(0.3f, 0.3f, 0.3f);
    [NonSerialized] public Transform? selfTransform;

    protected override void Start()
    {
        selfTransform = transform;
        var detail = TzSystemSettings.tzPlatform.platformDetail;
        if (detail == TzPlatformDetail.IPhone4 || detail == TzPlatformDetail.IPhone4S) selfTransform.localScale = iPhoneScale;
        if (mainCamera == null) Log.Error("TzSkybox: \"" + transform.GetPath() + "\" has no camera to follow; the sky stays where it is");
    }

    protected override void Update()
    {
        if (mainCamera == null || selfTransform == null) return;
        // Both positions are local, so the sky is centred on the camera only while their parents
        // share the same frame; rotation is left alone.
        selfTransform!.localPosition = mainCamera!.localPosition;
    }
}
