using Brumhall.Engine;

namespace Brumhall.Game;

/// <summary>Guards screen-ray work: a camera that cannot project gives no rays.</summary>
public static class CameraValidator
{
    public static bool IsValidCamera(Camera? camera) => camera != null && camera!.orthographicSize > 0f && camera.fieldOfView > 0f;
}
