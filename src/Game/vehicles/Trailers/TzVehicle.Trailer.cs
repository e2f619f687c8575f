namespace Brumhall.Game;

public partial class TzVehicle
{
    /// <summary>The trailer coupled to this truck's hitch, none while uncoupled (set and cleared by the hitch).</summary>
    public TzTrailer? trailer;
}
