/*
 * Checks how touch controls turn into input values, from the pure arithmetic up to a finger
 * dragging a thumbstick. The first tests call TzTouchMapping directly with numbers. The later ones
 * use ControlRig, which registers input definitions and a UI root, build a control on a hidden
 * object, show it, and read uiValue from the definition its id names. Sliders and thumbsticks here
 * rest at 0.5 and rise to 1 on the side they are moved to, while check boxes and buttons go
 * between 0 and 1.
 */
using System.Numerics;
using Brumhall.Engine;
using Brumhall.Engine.UI;
using Brumhall.Game.Tests.Foundation;

namespace Brumhall.Game.Tests.Hud;

public sealed class TouchControlTests
{
    /// <summary>
    /// An axis drives one of two sides and leaves the other at 0.5. Up to 0.6 nothing moves, and
    /// from 0.8 on the side is fully 1. In between it is linear: -0.7 is halfway, so left becomes
    /// 0.5 + 0.5 * 0.5 = 0.75.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 0.5f, 1f, 0.5f, 0.5f)]
    [InlineData(-0.7f, 0.9f, 0.75f, 0.5f, 0.5f, 1f)]
    [InlineData(0.6f, -0.6f, 0.5f, 0.5f, 0.5f, 0.5f)]
    [InlineData(0.7f, -0.8f, 0.5f, 0.75f, 1f, 0.5f)]
    [InlineData(-1f, -1f, 1f, 0.5f, 1f, 0.5f)]
    [InlineData(0f, 0f, 0.5f, 0.5f, 0.5f, 0.5f)]
    public void ThumbstickAxesBecomeFourDirections(float x, float y, float left, float right, float down, float up)
    {
        var (l, r) = TzTouchMapping.thumbstickAxis(x, 0.5f, 0.5f, 0.6f, 0.8f);
        var (d, u) = TzTouchMapping.thumbstickAxis(y, 0.5f, 0.5f, 0.6f, 0.8f);
        Assert.Equal(left, l, 4);
        Assert.Equal(right, r, 4);
        Assert.Equal(down, d, 4);
        Assert.Equal(up, u, 4);
    }

    /// <summary>
    /// The ramp runs from the rest value to 1, so halfway with a rest of 0.2 gives 0.2 + 0.5 * 0.8
    /// = 0.6. In the last case the dead zone and the maximum are equal, which leaves no span to
    /// divide by, and the result stays at the rest value.
    /// </summary>
    [Theory]
    [InlineData(0.7f, 0f, 0.6f, 0.8f, 0.5f)]
    [InlineData(0.7f, 0.2f, 0.6f, 0.8f, 0.6f)]
    [InlineData(0.9f, 0.2f, 0.7f, 0.7f, 0.2f)]
    public void TheRampStartsAtTheDefinitionsRestValue(float axis, float rest, float dead, float max, float expected) =>
        Assert.Equal(expected, TzTouchMapping.thumbstickRamp(axis, rest, dead, max), 4);

    /// <summary>
    /// The travel is measured from the rest position to the end on that side, then mapped onto 0.5
    /// to 1. With a rest of 0, a value of 0.5 is half the way to the right, giving 0.75. A rest of
    /// 0 or 1 leaves one side without any travel, and the other must still work.
    /// </summary>
    [Theory]
    [InlineData(0.75f, 0.5f, 0.5f, 0.75f)]
    [InlineData(0.25f, 0.5f, 0.75f, 0.5f)]
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f)]
    [InlineData(1f, 0.5f, 0.5f, 1f)]
    [InlineData(0f, 0.5f, 1f, 0.5f)]
    [InlineData(0.5f, 0f, 0.5f, 0.75f)]
    [InlineData(0.5f, 1f, 0.75f, 0.5f)]
    public void AnAnalogSliderDrivesTheSideItMovesTo(float v, float rest, float leftOrDown, float rightOrUp)
    {
        var (l, r) = TzTouchMapping.analogSlider(v, rest);
        Assert.Equal(leftOrDown, l, 4);
        Assert.Equal(rightOrUp, r, 4);
    }

    /// <summary>
    /// Beyond the upper threshold the right side is 1, below the lower one the left side is 1, and
    /// between them both rest at 0.5. The cases at exactly 0.8f and 0.2f fix the precision: a
    /// strict comparison in floats would find 0.8f equal to its threshold and leave the right side
    /// at rest.
    /// </summary>
    [Theory]
    [InlineData(0.81f, 0.5f, 1f)]
    [InlineData(0.79f, 0.5f, 0.5f)]
    [InlineData(0.19f, 1f, 0.5f)]
    [InlineData(0.8f, 0.5f, 1f)]
    [InlineData(0.2f, 0.5f, 0.5f)]
    [InlineData(0.5f, 0.5f, 0.5f)]
    public void ADigitalSliderHasTwoThresholdsComparedInDoublePrecision(float v, float leftOrDown, float rightOrUp)
    {
        // 0.8f widened is just above 0.8, 0.2f widened just above 0.2.
        var (l, r) = TzTouchMapping.digitalSlider(v);
        Assert.Equal(leftOrDown, l);
        Assert.Equal(rightOrUp, r);
    }

    /// <summary>
    /// With multiple values the default of 0.5 competes with 0 and 1, and the nearest wins: 0.2 is
    /// 0.2 away from 0 but 0.3 from 0.5, so it goes to 0. 0.25 is equally far from both, and the
    /// tie goes to the default.
    /// </summary>
    [Theory]
    [InlineData(TzUISliderSnapType.SnapOnlyNearDefaultValue, 0.6f, 0.5f)]
    [InlineData(TzUISliderSnapType.SnapOnlyNearDefaultValue, 0.7f, 0.7f)]
    [InlineData(TzUISliderSnapType.SnapOnlyNearDefaultValue, 0.1f, 0.5f)]
    [InlineData(TzUISliderSnapType.SnapToMultipleValues, 0.8f, 1f)]
    [InlineData(TzUISliderSnapType.SnapToMultipleValues, 0.25f, 0.5f)]
    [InlineData(TzUISliderSnapType.SnapToMultipleValues, 0.2f, 0f)]
    [InlineData(TzUISliderSnapType.SnapToDefaultValue, 0.9f, 0.5f)]
    [InlineData(TzUISliderSnapType.NoSnap, 0.9f, 0.9f)]
    public void ReleasedSlidersSnapByTheirRule(TzUISliderSnapType type, float released, float rests) =>
        Assert.Equal(rests, TzTouchMapping.snap(type, released, 0.5f, [0f, 1f]), 4);

    /// <summary>A UI root and an input manager with the given inputs; controls are made on inactive objects and then shown, as in a panel.</summary>
    sealed class ControlRig : IDisposable
    {
        public readonly InputRig input;
        public readonly UIRoot root;

        public ControlRig(params string[] ids)
        {
            input = new InputRig(ids.Select(id => InputRig.Def(id)).ToArray());
            root = UIRoot.Create();
        }

        /// <summary>
        /// The object is inactive so that a test can add components and set their ids before the
        /// control starts up. Activated first, a binding would start without its id.
        /// </summary>
        public GameObject Hidden(string name)
        {
            var go = new GameObject(name, root.transform);
            go.SetActive(false);
            return go;
        }

        /// <summary>
        /// The id must be one of those given to the constructor; the result is taken as not null
        /// without a check.
        /// </summary>
        public static TzInputDefinition Def(string id) => TzInputManager.getInputDefinition(id)!;

        public void Dispose() => input.Dispose();
    }

    [Fact]
    public void ACheckBoxGivesOneEdgePerChange_AndAHiddenHeldButtonIsReleased()
    {
        using var rig = new ControlRig("toggleLights", "horn");
        var boxGo = rig.Hidden("Lights");
        var box = boxGo.AddComponent<UICheckbox>();
        boxGo.AddComponent<TzUIInputDefinition>().inputID = "toggleLights";
        boxGo.SetActive(true);
        var lights = ControlRig.Def("toggleLights");
        box.isChecked = true;
        // The pair holds the present and the previous value, so (1, 0) is a press edge and (0, 1)
        // a release edge.
        Assert.Equal((1f, 0f), (lights.uiValue, lights.lastUIValue));
        box.isChecked = false;
        Assert.Equal((0f, 1f), (lights.uiValue, lights.lastUIValue));

        var buttonGo = rig.Hidden("Horn");
        UIBuild.Collider(buttonGo, 50, 50);
        buttonGo.AddComponent<UIButton>();
        var binding = buttonGo.AddComponent<TzUIInputDefinition>();
        binding.inputID = "horn";
        buttonGo.SetActive(true);
        // The test did not set this type; the binding found it from the UIButton on the same
        // object.
        Assert.Equal(TzUIInputType.Button, binding.uiInputType);
        UIEventListener.Get(buttonGo).OnPress(true);
        var horn = ControlRig.Def("horn");
        Assert.Equal(1f, horn.uiValue);
        // The button is hidden while still held, so no release event is sent here. The binding has
        // to write the release itself, or the horn would stay on.
        buttonGo.SetActive(false);
        Assert.Equal((0f, 1f), (horn.uiValue, horn.lastUIValue));
    }

    /// <summary>
    /// Each tap (a button pressed and let go, or a slider thrown to 1 and back) must give its edge every time, also
    /// when the reader only asks for the edge on one side and never consumes the other.
    /// </summary>
    [Theory]
    [InlineData("button", true, 2)]
    [InlineData("button", true, 3)]
    [InlineData("button", false, 2)]
    [InlineData("button", false, 3)]
    [InlineData("slider", true, 2)]
    [InlineData("slider", true, 3)]
    [InlineData("slider", false, 3)]
    public void EveryTapInARowGivesItsEdge(string control, bool readsDown, int taps)
    {
        using var rig = new ControlRig("nextCamera");
        var go = rig.Hidden("Control");
        UISlider? slider = null;
        if (control == "slider")
        {
            slider = go.AddComponent<UISlider>();
            // Starting at 0 makes the first throw to 1 a real change, and so a press edge.
            slider.startValue = 0f;
        }
        else
        {
            UIBuild.Collider(go, 50, 50);
            go.AddComponent<UIButton>();
        }
        go.AddComponent<TzUIInputDefinition>().inputID = "nextCamera";
        go.SetActive(true);
        var host = rig.input.game.host;
        void Set(bool on)
        {
            if (slider != null) slider.value = on ? 1f : 0f;
            else UIEventListener.Get(go).OnPress(on);
        }
        int edges = 0;
        for (int i = 0; i < taps; i++)
        {
            Set(true);
            // The condition stops at readsDown, so a test reading releases never asks for the
            // press edge. That leaves the unread edge pending, and it must not swallow the next
            // one. The read comes before the tick, in the same frame as the change.
            if (readsDown && TzInputManager.getInputDown("nextCamera")) edges++;
            host.Tick();
            Set(false);
            if (!readsDown && TzInputManager.getInputUp("nextCamera")) edges++;
            host.Tick();
        }
        Assert.Equal(taps, edges);
    }

    [Fact]
    public void AControlWithAnUnknownIdOrWithoutAWidgetLogsAndWritesNothing()
    {
        using var rig = new ControlRig("horn");
        var go = rig.Hidden("Nothing");
        var binding = go.AddComponent<TzUIInputDefinition>();
        binding.inputID = "horn";
        go.SetActive(true);
        // Without a widget the message names the game object, while for an unknown id, below, it
        // names the id.
        Assert.True(rig.input.game.Logged("UIInputDefinition Nothing: UI element missing, event handling disabled!", LogLevel.Error));

        var go2 = rig.Hidden("Unknown");
        go2.AddComponent<UICheckbox>();
        var b2 = go2.AddComponent<TzUIInputDefinition>();
        b2.inputID = "flyAway";
        go2.SetActive(true);
        Assert.Null(b2.inputDefinition);
        Assert.True(rig.input.game.Logged("UIInputDefinition flyAway: Input ID missing, event handling disabled!", LogLevel.Error));
    }

    /// <summary>
    /// The analog slider passes its travel on: 0.8 is 0.3 of the 0.5 to the right, giving 0.5 + 0.6
    /// * 0.5 = 0.8. The digital one is past its threshold at 0.9 and gives a full 1.
    /// </summary>
    [Theory]
    [InlineData(true, 0.8f, 0.5f, 0.8f)]
    [InlineData(false, 0.9f, 0.5f, 1f)]
    public void ASliderDrivesItsInputsAndSpringsBackWhenReleased(bool analog, float dragTo, float restLeft, float restRightWhileHeld)
    {
        using var rig = new ControlRig("steerLeft", "steerRight");
        var go = rig.Hidden("Steering");
        var slider = go.AddComponent<UISlider>();
        var control = go.AddComponent<TzUISlider>();
        control.slider = slider;
        control.analogInputSlider = analog;
        control.inputLeftOrDown = "steerLeft";
        control.inputRightOrUp = "steerRight";
        control.snapType = TzUISliderSnapType.SnapToDefaultValue;
        go.SetActive(true);
        var left = ControlRig.Def("steerLeft");
        var right = ControlRig.Def("steerRight");
        Assert.Equal(0.5f, slider.value);
        // Setting the value writes both inputs at once; no tick is needed before they are read.
        slider.value = dragTo;
        Assert.Equal(restLeft, left.uiValue, 4);
        Assert.Equal(restRightWhileHeld, right.uiValue, 4);
        // A press of false is the release. The snap rule puts the slider back to 0.5, and both
        // inputs must follow it.
        control.onPress(go, false);
        Assert.Equal(0.5f, slider.value);
        Assert.Equal((0.5f, 0.5f), (left.uiValue, right.uiValue));
    }

    [Theory]
    [InlineData(true, 0f, 0.5f)]
    [InlineData(false, 1f, 1f)]
    public void AReleasedThumbstickReturnsToTheCentreOnlyWhenAsked(bool returnToCenter, float axisAfter, float rightAfter)
    {
        using var rig = new ControlRig("boomUp", "boomDown", "armLeft", "armRight");
        var go = rig.Hidden("Stick");
        UIBuild.Collider(go, 128, 128);
        var knob = new GameObject("Knob", go.transform);
        var stick = go.AddComponent<TzUIThumbstick>();
        stick.target = knob.transform;
        stick.returnToCenter = returnToCenter;
        stick.inputUp = "boomUp";
        stick.inputDown = "boomDown";
        stick.inputLeft = "armLeft";
        stick.inputRight = "armRight";
        go.SetActive(true);
        Assert.True(stick.initialized);
        // The axes are set by hand and sent explicitly, because no pointer moves the stick in this
        // test.
        stick.axes = new Vector2(1f, 0f);
        stick.sendInputs();
        var right = ControlRig.Def("armRight");
        Assert.Equal(1f, right.uiValue);
        stick.OnPress(false);
        Assert.Equal(axisAfter, stick.Axes.X);
        Assert.Equal(rightAfter, right.uiValue);
        // Hiding the stick resets its input in both cases, also when the release had left it
        // pushed to the side at 1.
        go.SetActive(false);
        Assert.Equal(0.5f, right.uiValue);
    }

    /// <summary>The knob follows the finger's movement from where the knob was, within its radius, through the real pointer.</summary>
    [Fact]
    public void DraggingTheThumbstickMovesTheKnobByTheFingersTravel()
    {
        using var rig = new ControlRig("boomUp", "boomDown", "armLeft", "armRight");
        var go = rig.Hidden("Stick");
        go.transform.localPosition = new Vector3(300, -200, 0);
        UIBuild.Collider(go, 160, 160);
        var knob = new GameObject("Knob", go.transform);
        var stick = go.AddComponent<TzUIThumbstick>();
        stick.target = knob.transform;
        stick.inputLeft = "armLeft";
        stick.inputRight = "armRight";
        stick.inputUp = "boomUp";
        go.SetActive(true);
        var host = rig.input.game.host;
        // Turns UI units into pointer pixels, with the root's origin at pixel (640, 400) and y
        // growing upwards in both.
        Vector2 At(float x, float y) => new(x + 640f, y + 400f);
        // The finger lands 10 units right of the stick's centre at 300. Moving it to 370 must
        // shift the knob by the 60 travelled, not to the 70 between finger and centre.
        host.input.mousePosition = At(310, -200);
        host.input.SetMouseButton(0, true);
        // This tick registers the press where it happened, before the pointer moves, so the travel
        // is counted from 310.
        host.Tick();
        host.input.mousePosition = At(370, -200);
        host.Tick();
        Assert.Equal(60f, knob.transform.localPosition.X, 2);
        var right = ControlRig.Def("armRight");
        Assert.Equal(TzTouchMapping.thumbstickRamp(60f / 64f, 0.5f, 0.6f, 0.8f), right.uiValue, 4);
        // The pointer is now far outside the collider, which ends at 380, yet the drag goes on.
        // The travel of 290 is cut to the radius of 64.
        host.input.mousePosition = At(600, -200);
        host.Tick();
        Assert.Equal(64f, knob.transform.localPosition.X, 2);
        Assert.Equal(1f, right.uiValue);
        Assert.Equal(0.5f, ControlRig.Def("boomUp").uiValue);
        host.input.SetMouseButton(0, false);
        host.Tick();
        Assert.Equal(Vector3.Zero, knob.transform.localPosition);
        Assert.Equal(0.5f, right.uiValue);
    }
}
