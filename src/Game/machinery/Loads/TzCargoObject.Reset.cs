using System.Numerics;
using Brumhall.Engine;
using Brumhall.Engine.UI;

namespace Brumhall.Game;

public partial class TzCargoObject
{
    /// <summary>Where the pointer went down, so a release after a drag is not taken for a tap.</summary>
    static Vector2 pressPosition;
    /// <summary>Rounding of the angle measure, so a load set at exactly the limit does not count as toppled.</summary>
    const float AngleTolerance = 1e-3f;

    /// <summary>Whether this load takes part in the tip-over reset at all.</summary>
    public bool offersReset => showReseter && !ignoreRotationOnParenting;

    /// <summary>The angle between the load's up axis and the world's (degrees).</summary>
    public float tiltAngle()
    {
        var up = transform.up;
        if (up.LengthSquared() < 1e-12f) return 0f;
        float cos = Math.Clamp(Vector3.Dot(Vector3.Normalize(up), Vector3.UnitY), -1f, 1f);
        return MathF.Acos(cos) * MathUtil.Rad2Deg;
    }

    protected override void Update()
    {
        fadeHookIndicator();
        if (parentIndicator != null && parentIndicator!.activeSelf != isConnected) parentIndicator!.SetActive(isConnected);
        if (ignoreRotationOnParenting) return;
        if (tiltAngle() > TOPPLE_ANGLE + AngleTolerance && !isConnected && showReseter) showResetButton();
        else if (resetObject != null)
        {
            Destroy(resetObject!);
            resetObject = null;
        }
        if (offersReset) watchTaps();
    }

    /// <summary>The shared indicator eases towards visible while the hook mode is on, towards hidden otherwise.</summary>
    void fadeHookIndicator()
    {
        if (hookTargetMaterial == null) return;
        float a = hookTargetMaterial!.color.a, t = showHookTarget ? 1f : 0f;
        a += (t - a) * Math.Min(Math.Max(Time.deltaTime, 0f), 1f);
        hookTargetMaterial!.color = new Color(0f, 0f, 0f, a);
    }

    void showResetButton()
    {
        if (resetObject == null)
        {
            var template = Resources.Load<GameObject>(RESET_BUTTON_PATH);
            if (template == null)
            {
                Log.Info($"TzCargoObject: the reset-button template \"{RESET_BUTTON_PATH}\" is missing");
                return;
            }
            // Beside the load rather than below it, so the button's collider never joins the load's body.
            resetObject = Instantiate(template);
            resetObject!.name = template.name;
            resetObject!.transform.position = transform.position + reseterOffset;
            return;
        }
        var button = resetObject!.transform;
        button.position = transform.TransformPoint(center) + reseterOffset;
        float yaw = button.eulerAngles.Y + Time.deltaTime * resetRotatingSpeed;
        button.rotation = Quat.Euler(0f, yaw, 0f);
    }

    /// <summary>A tap is a release of the pointer near where it went down, not over the interface.</summary>
    void watchTaps()
    {
        if (Input.GetMouseButtonDown(0)) pressPosition = Input.mousePosition;
        if (!Input.GetMouseButtonUp(0) || resetObject == null) return;
        if (Vector2.Distance(pressPosition, Input.mousePosition) > Math.Max(UICamera.dragThreshold, 8f)) return;
        if (UICamera.isOverUI) return;
        resetCargoObject(null);
    }

    /// <summary>A tap on the screen: when it hits this load's reset button, the load stands upright where it is.</summary>
    public void resetCargoObject(GameObject? _) => resetAt(Input.mousePosition);

    public bool resetAt(Vector2 screenPoint)
    {
        var cam = Camera.main;
        if (cam == null || cam!.orthographicSize <= 0f || cam!.fieldOfView <= 0f || resetObject == null) return false;
        var ray = cam!.ScreenPointToRay(screenPoint);
        foreach (var hit in Physics.RaycastAll(ray, float.PositiveInfinity, Physics.AllLayers, QueryTriggerInteraction.Collide))
        {
            if (hit.collider == null || resetObject == null || hit.collider!.gameObject != resetObject) continue;
            Destroy(resetObject!);
            resetObject = null;
            transform.rotation = Quaternion.Identity;
            if (rb != null) rb!.rotation = Quaternion.Identity;
            return true;
        }
        return false;
    }
}
