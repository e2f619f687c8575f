namespace Brumhall.Game;

/// <summary>The camera flight over the town that opens play (the camera manager).</summary>
public interface ITzIntroFlight
{
    /// <summary>Starts the flight on the administration's object; false when there is none to play.</summary>
    bool startIntroFlight(TzAdministration administration);
}
