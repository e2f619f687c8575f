namespace Brumhall.Game;

/// <summary>What an anti-roll bar does for a wheel in the air: nothing, push at the centre of mass, or push at the wheel.</summary>
public enum TzAntiRollMode
{
    Disabled = 0,
    Strict1 = 1,
    Strict2 = 2,
}
