using Brumhall.Engine;

namespace Brumhall.Game;

/// <summary>
/// A volume that counts the loads of one cargo id towards <see cref="count"/>, behind a warning-tape area while it is
/// open; the count is kept in the save. The subclasses decide which load counts in and which counts out.
/// </summary>
public abstract class TzCargoVolumeCondition : TzVolumeCondition
{
    public const string MARKER_PATH = TzConditionCargo.MARKER_PATH;

    public string cargoId = "";
    public int count = 1;
    public string warningTapeAreaName = "";
    public int cargoCount;
    [NonSerialized] public GameObject? loadedWarningTapeArea;
    [NonSerialized] public List<TzCargoObject> reportetCargoAchievement = new();

    protected void checkCargoId()
    {
        if (!TzConditionCargo.isKnownCargo(cargoId)) logProblem($"no load or cargo template \"{cargoId}\"");
    }

    /// <summary>Shows the warning-tape area named for the volume while loads are still to come.</summary>
    protected void openTape() => loadedWarningTapeArea = openCargoVolume(loadedWarningTapeArea, warningTapeAreaName, cargoCount, count);

    /// <summary>The load of this volume's cargo id behind <paramref name="other"/> while the condition is active, or null.</summary>
    protected TzCargoObject? activeCargo(Collider other)
    {
        if (state != TzMissionConditionState.Active) return null;
        var cargo = cargoOf(other);
        return cargo == null || cargo!.cargoId != cargoId ? null : cargo;
    }

    protected void countIn(TzCargoObject cargo)
    {
        cargoCount++;
        TzConditionAchievements.countTransported(cargo, reportetCargoAchievement);
        setMissionProgress(fraction(cargoCount, count));
    }

    protected void countOut()
    {
        cargoCount = Math.Max(0, cargoCount - 1);
        setMissionProgress(fraction(cargoCount, count));
    }

    public override void endCondition() => destroyBox();

    public override void onEndSubMission()
    {
        closeCargoVolume(loadedWarningTapeArea);
        loadedWarningTapeArea = null;
    }

    public override void onStore() => storeCounted("cargoCount", cargoCount);

    public override void onRestore() => restoreCounted("cargoCount", ref cargoCount);
}
