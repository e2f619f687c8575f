using System.Numerics;

namespace Brumhall.Engine;

public enum CameraClearFlags { Skybox, SolidColor, Depth, Nothing }

/// <summary>
/// A view into the scene: perspective (vertical field of view) or orthographic, clip planes, a culling mask and a
/// draw order. Screen points are in pixels with the origin at the bottom left and y up; z is the distance in front
/// of the camera in world units.
/// </summary>
public sealed partial class Camera : Behaviour
{
    public const string MainCameraTag = "MainCamera";

    public float fieldOfView = 60f;
    public float nearClipPlane = 0.3f;
    public float farClipPlane = 1000f;
    public bool orthographic;
    public float orthographicSize = 5f;
    /// <summary>Cameras draw in ascending depth; the one drawn last ends on top.</summary>
    public float depth;
    public int cullingMask = -1;
    public CameraClearFlags clearFlags = CameraClearFlags.Skybox;
    public Color backgroundColor = new(0.53f, 0.70f, 0.88f);
    /// <summary>Aspect ratio override (width / height); 0 follows the camera's part of the screen.</summary>
    public float aspectOverride;
    /// <summary>The camera's part of the screen, 0..1, origin at the bottom left.</summary>
    public Rect rect = new(0f, 0f, 1f, 1f);
    /// <summary>Where the camera draws: null for the screen, else this texture, whose size then stands for the screen's.</summary>
    public RenderTexture? targetTexture;
    /// <summary>False draws the view without the scene's fog (pictures taken from far above or far away).</summary>
    public bool useFog = true;
    [NotCloned] internal int cameraSlot = -1;

    static RenderWorld W => EngineHost.Current.GetSystem<RenderWorld>();

    /// <summary>The first enabled camera tagged "MainCamera", or null.</summary>
    public static Camera? main
    {
        get
        {
            var list = W.cameras;
            for (int i = 0; i < list.Count; i++)
                if (list[i].CompareTag(MainCameraTag)) return list[i];
            return null;
        }
    }

    public static IReadOnlyList<Camera> allCameras => W.cameras;
    public static int allCamerasCount => W.cameras.Count;

    /// <summary>The camera's part of the screen in pixels (origin bottom left), clipped to the screen.</summary>
    public Rect pixelRect
    {
        get
        {
            float sw, sh;
            var target = targetTexture;
            if (target != null) { sw = target.width; sh = target.height; }
            else
            {
                var b = EngineHost.Current.backend;
                sw = Math.Max(1, b.screenWidth);
                sh = Math.Max(1, b.screenHeight);
            }
            float x0 = Math.Clamp(rect.x, 0f, 1f) * sw, y0 = Math.Clamp(rect.y, 0f, 1f) * sh;
            float x1 = Math.Clamp(rect.x + rect.width, 0f, 1f) * sw, y1 = Math.Clamp(rect.y + rect.height, 0f, 1f) * sh;
            return new Rect(x0, y0, MathF.Max(1f, x1 - x0), MathF.Max(1f, y1 - y0));
        }
    }

    public int pixelWidth => (int)MathF.Round(pixelRect.width);
    public int pixelHeight => (int)MathF.Round(pixelRect.height);
    public float aspect
    {
        get
        {
            if (aspectOverride > 0f) return aspectOverride;
            var r = pixelRect;
            return r.width / r.height;
        }
    }

    /// <summary>
    /// Draws the camera's view into its target texture now, whether the camera is enabled or not, with what is
    /// in the scene at this moment. Without a window the texture takes the camera's background colour. Call it
    /// from per-frame code, not while the frame is being drawn.
    /// </summary>
    public void Render()
    {
        var target = targetTexture;
        if (target == null || target.isDestroyed)
        {
            Log.Warning($"Camera: \"{name}\" has no target texture to render into");
            return;
        }
        var host = EngineHost.Current;
        if (host.backend is ICameraRenderer renderer) renderer.RenderCamera(host, this);
        else if (clearFlags is CameraClearFlags.SolidColor or CameraClearFlags.Skybox) target.Fill(backgroundColor.WithAlpha(1f));
        target.renderCount++;
    }

    protected internal override void OnEnable() => W.AddCamera(this);
    protected internal override void OnDisable() => W.RemoveCamera(this);

    /// <summary>
    /// World to view space in the drawing convention (right-handed, looking down -z): the engine's left-handed
    /// world with z mirrored.
    /// </summary>
    public Matrix4x4 worldToCameraMatrix => ViewMatrix(transform.position, transform.rotation);

    /// <summary>The drawing-convention view matrix of an eye at <paramref name="position"/> looking along the rotation's +z.</summary>
    public static Matrix4x4 ViewMatrix(Vector3 position, Quaternion rotation) =>
        Matrix4x4.CreateTranslation(-position) * Matrix4x4.CreateFromQuaternion(Quaternion.Inverse(rotation)) * Matrix4x4.CreateScale(1f, 1f, -1f);

    /// <summary>View to clip space (OpenGL depth range -1..1), row-vector convention.</summary>
    public Matrix4x4 projectionMatrix => orthographic
        ? Orthographic(orthographicSize, aspect, nearClipPlane, farClipPlane)
        : Perspective(fieldOfView, aspect, nearClipPlane, farClipPlane);

    public Matrix4x4 viewProjectionMatrix => worldToCameraMatrix * projectionMatrix;

    public static Matrix4x4 Perspective(float fovDegrees, float aspect, float near, float far)
    {
        float f = 1f / MathF.Tan(fovDegrees * MathUtil.Deg2Rad * 0.5f);
        var m = new Matrix4x4
        {
            M11 = f / aspect,
            M22 = f,
            M33 = (far + near) / (near - far),
            M34 = -1f,
            M43 = 2f * far * near / (near - far),
        };
        return m;
    }

    public static Matrix4x4 Orthographic(float size, float aspect, float near, float far)
    {
        var m = Matrix4x4.Identity;
        m.M11 = 1f / (size * aspect);
        m.M22 = 1f / size;
        m.M33 = -2f / (far - near);
        m.M43 = -(far + near) / (far - near);
        return m;
    }
}
