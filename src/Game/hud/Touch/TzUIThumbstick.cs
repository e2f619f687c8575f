/*
 * Converts a dragged knob into values for four directional inputs. init binds the input
 * definitions, OnPress records the offset between finger and knob, and OnDrag uses that offset to
 * place the knob and set axes. sendInputs then maps axes through the dead zone and writes the
 * inputs. Release, when returnToCenter is set, and resetThumbstick bring knob and axes back to the
 * centre.
 */
using System.Numerics;
using Brumhall.Engine;
using Brumhall.Engine.UI;

namespace Brumhall.Game;

/// <summary>
/// A virtual joystick driving up to four directional inputs. The knob follows the finger's movement from where the
/// knob was (not the absolute finger position) and stays within <see cref="radius"/>.
/// </summary>
public class TzUIThumbstick : Behaviour, IUIPressHandler, IUIDragHandler, IUIClickHandler
{
    public Transform? target;
    public GameObject? iconGroup;
    public UISprite? circleBackground;
    public Vector3 scale = Vector3.One;
    public float radius = 64f;
    public float deadZoneValue = 0.6f;
    public float thresholdMaxInput = 0.8f;
    public bool returnToCenter = true;
    public string inputUp = "";
    public string inputDown = "";
    public string inputLeft = "";
    public string inputRight = "";
    public Action<Vector2>? isUpdated;
    public TzInputDefinition? inputDefinitionUp;
    public TzInputDefinition? inputDefinitionDown;
    public TzInputDefinition? inputDefinitionLeft;
    public TzInputDefinition? inputDefinitionRight;
    public bool wasDragged;
    public Vector2 axes;
    public Vector2 initialPoint;
    public Vector2 thumbstickPoint;
    public Vector2 fingerOffset;
    public bool initialized;

    public Vector2 Axes => axes;

    protected override void Awake()
    {
        var manager = TzInputManager.instance;
        // Binding looks ids up in the input manager, so when it is not ready yet, init has to be
        // called again later.
        if (manager != null && manager.initialized) init();
    }

    public void init()
    {
        if (initialized) return;
        if (TzSystemSettings.tzPlatform.isPhone)
        {
            var box = GetComponent<UIBoxCollider>();
            if (box != null) box.size = new Vector3(150f, 150f, 0f);
            if (iconGroup != null) iconGroup.SetActive(true);
        }
        // Runs while initialized is still false, so only the knob and axes are centred;
        // bindDirection gives the inputs their 0.5 itself.
        resetThumbstick();
        inputDefinitionUp = TzTouchMapping.bindDirection(inputUp);
        inputDefinitionDown = TzTouchMapping.bindDirection(inputDown);
        inputDefinitionLeft = TzTouchMapping.bindDirection(inputLeft);
        inputDefinitionRight = TzTouchMapping.bindDirection(inputRight);
        initialized = true;
    }

    public void resetThumbstick()
    {
        if (target != null) target.localPosition = new Vector3(0f, 0f, target.localPosition.Z);
        axes = Vector2.Zero;
        if (!initialized) return;
        TzTouchMapping.write(inputDefinitionUp, 0.5f);
        TzTouchMapping.write(inputDefinitionDown, 0.5f);
        TzTouchMapping.write(inputDefinitionLeft, 0.5f);
        TzTouchMapping.write(inputDefinitionRight, 0.5f);
    }

    protected override void OnDisable()
    {
        // A stick hidden while held would otherwise leave its last direction driven.
        if (initialized) resetThumbstick();
    }

    /// <summary>
    /// Guarantees a non-null target, which the handlers rely on where they write target!.
    /// </summary>
    bool usable => isActiveAndEnabled && target != null;

    public void OnPress(bool pressed)
    {
        if (!usable) return;
        bool phone = TzSystemSettings.tzPlatform.isPhone;
        if (pressed)
        {
            if (circleBackground != null) circleBackground.alpha = 1f;
            // On phones the icons are switched on in init and stay on, so press and release leave
            // them alone.
            if (!phone && iconGroup != null) iconGroup.SetActive(true);
            wasDragged = false;
            var touch = UICamera.currentTouch;
            initialPoint = touch?.position ?? Vector2.Zero;
            var cam = UICamera.main;
            thumbstickPoint = cam != null ? cam.WorldToScreenPoint(target!.position) : initialPoint;
            // Keeps the knob from jumping to the finger: knob at (100, 100) and finger at (110,
            // 95) give (-10, 5), so a finger moved to (130, 95) puts the knob at (120, 100).
            fingerOffset = thumbstickPoint - initialPoint;
        }
        else
        {
            if (!phone && iconGroup != null) iconGroup.SetActive(false);
            if (circleBackground != null) circleBackground.alpha = 0.25f;
            // Without returnToCenter, knob and axes stay put, so the sendInputs below repeats the
            // direction held at release.
            if (returnToCenter)
            {
                target!.localPosition = new Vector3(0f, 0f, target.localPosition.Z);
                axes = Vector2.Zero;
            }
        }
        sendInputs();
    }

    public void OnDrag(Vector2 delta)
    {
        var cam = UICamera.main;
        var touch = UICamera.currentTouch;
        if (cam == null || touch is null || !usable) return;
        wasDragged = true;
        touch.clickNotification = UIClickNotification.BasedOnDelta;
        // The UI is a plane facing the camera, so the ray onto the drag plane is the screen-to-UI conversion.
        var world = cam.ScreenToWorldPoint(touch.position + fingerOffset);
        var local = transform.InverseTransformPoint(world);
        var p = new Vector2(local.X, local.Y);
        // Shortens the vector but keeps its direction: with radius 64, (60, 80) has length 100 and
        // becomes (38.4, 51.2), giving axes (0.6, 0.8).
        if (p.Length() > radius) p = Vector2.Normalize(p) * radius;
        target!.position = transform.TransformPoint(new Vector3(p, 0f));
        target.localPosition = new Vector3(target.localPosition.X, target.localPosition.Y, 0f);
        // A radius of zero would divide by zero, so the axes are zero then.
        axes = radius > 0f ? p / radius : Vector2.Zero;
        sendInputs();
    }

    public void OnClick()
    {
        // wasDragged stays set until the next press, so the click ending a drag sends nothing
        // more.
        if (!wasDragged && usable) sendInputs();
    }

    public void sendInputs()
    {
        // With dead zone 0.6, threshold 0.8 and rest 0.5, an axis of 0.7 is halfway up the ramp
        // and gives 0.75, while the opposite side gets 0.5.
        var (left, right) = TzTouchMapping.thumbstickAxis(axes.X, restOf(inputDefinitionLeft), restOf(inputDefinitionRight), deadZoneValue, thresholdMaxInput);
        var (down, up) = TzTouchMapping.thumbstickAxis(axes.Y, restOf(inputDefinitionDown), restOf(inputDefinitionUp), deadZoneValue, thresholdMaxInput);
        // Each write moves uiValue into lastUIValue, so a second call with unchanged axes leaves
        // the two equal and the edge is gone.
        TzTouchMapping.write(inputDefinitionLeft, left);
        TzTouchMapping.write(inputDefinitionRight, right);
        TzTouchMapping.write(inputDefinitionDown, down);
        TzTouchMapping.write(inputDefinitionUp, up);
    }

    /// <summary>
    /// An unbound direction counts as resting at 0.5, and write ignores it, so a stick may drive
    /// fewer than four inputs.
    /// </summary>
    static float restOf(TzInputDefinition? d) => d == null ? 0.5f : d.defaultUIValue;
}
