/*
 * Registers itself with TzVehicleManager.display through install, stores what the machines send
 * and unregisters in Dispose, so a test should hold it in a using.
 */
namespace Brumhall.Game.Tests.Machinery;

/// <summary>A display that keeps the special-function button's state as the machines set it.</summary>
public sealed class ButtonDisplay : TzQuietVehicleDisplay, IDisposable
{
    public bool shown;
    public bool active;
    public TzSpecialVehicleFunction function = TzSpecialVehicleFunction.None;
    /// <summary>
    /// Keeps every value in call order, while the fields above hold only the latest.
    /// </summary>
    public readonly List<float> fills = new();

    public ButtonDisplay install()
    {
        TzVehicleManager.display.register(this);
        return this;
    }

    public override void showSpecialVehicleFunction(bool show, TzSpecialVehicleFunction f)
    {
        shown = show;
        function = f;
    }

    public override void setSpecialVehicleFunctionActive(bool a) => active = a;
    public override void setFillState(float value) => fills.Add(value);
    public void Dispose() => TzVehicleManager.display.unregister(this);
}
