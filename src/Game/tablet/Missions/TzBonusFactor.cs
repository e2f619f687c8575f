namespace Brumhall.Game;

/// <summary>
/// The pay multiplier the contract pages show for the share of a mission's tasks a contract takes on: all of them,
/// at least half, or fewer. Four pages apply it with different exceptions, so each has its own entry point.
/// </summary>
public static class TzBonusFactor
{
    /// <summary>The share rule: all tasks, at least half (2 × included ≥ total), or fewer.</summary>
    public static float byShare(int included, int total, float full, float half, float none) =>
        included == total ? full : 2 * included < total ? none : half;

    static float nonBuilder(int included, int total) => byShare(included, total, TzMissionGenerator.BONUS_FACTOR_NONBUILDER_FULL,
        TzMissionGenerator.BONUS_FACTOR_NONBUILDER_HALF, TzMissionGenerator.BONUS_FACTOR_NONBUILDER_NONE);

    /// <summary>The contract card's estimate: an event pays as it stands.</summary>
    public static float contractCard(TzMissionType type, int included, int total) =>
        type == TzMissionType.Event ? 1f : nonBuilder(included, total);

    /// <summary>The contract details preview: tutorials and events pay as they stand.</summary>
    public static float contractPreview(TzMissionType type, int included, int total) =>
        type is TzMissionType.Tutorial or TzMissionType.Event ? 1f : nonBuilder(included, total);

    /// <summary>The builder mission preview: tutorials and events pay as they stand, the rest by the builder rates.</summary>
    public static float builderPreview(TzMissionType type, int included, int total) =>
        type is TzMissionType.Tutorial or TzMissionType.Event ? 1f
            : byShare(included, total, TzMissionGenerator.BONUS_FACTOR_BUILDER_FULL, TzMissionGenerator.BONUS_FACTOR_BUILDER_HALF,
                TzMissionGenerator.BONUS_FACTOR_BUILDER_NONE);

    /// <summary>The older contract page: the share rule whatever the type, half a point more for a builder mission.</summary>
    public static float olderContract(bool builderMission, int included, int total) =>
        nonBuilder(included, total) + (builderMission ? 0.5f : 0f);
}
