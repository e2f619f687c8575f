namespace Brumhall.Game;

/// <summary>A tyre's friction in one direction: table arguments of the grip and drift points and the slip range between them. Shared by all wheels of a vehicle.</summary>
[Serializable]
public sealed class TzVehicleFrictionCurve
{
    public float grip = 800f;
    public float gripRange = 5f;
    public float drift = 150f;
    public float driftSlope;
}
