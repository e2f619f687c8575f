namespace Brumhall.Game;

public partial class TzVehicleControl
{
    // A coupled trailer's reset pose follows the truck's, so a reset or a reload finds the pair together.
    partial void trailerResetValues()
    {
        if (vehicle != null && vehicle!.trailer != null) vehicle.trailer!.updateTrailerResetValues();
    }
}
