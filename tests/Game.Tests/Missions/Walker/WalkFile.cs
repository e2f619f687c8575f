namespace Brumhall.Game.Tests.Missions.Walker;

/// <summary>What a mission file itself says, read from its data: the parameters of its whole tree, its pay and the vehicles it needs.</summary>
public static class WalkFile
{
    static readonly string[] groups = ["requiredVehicleA", "requiredVehicleB", "requiredVehicleC"];
    static readonly string[] vehicleKeys = ["vehicleId", "vehicleIds", "trailerID", "trailerId"];

    /// <summary>Every condition of the tasks, depth first.</summary>
    public static IEnumerable<TzMissionConditionData> conditions(TzMissionData data)
    {
        foreach (var s in data.subMissions)
            foreach (var c in s.conditions)
                foreach (var x in flatten(c)) yield return x;
    }

    static IEnumerable<TzMissionConditionData> flatten(TzMissionConditionData c)
    {
        yield return c;
        foreach (var child in c.conditions)
            foreach (var x in flatten(child)) yield return x;
    }

    public static IEnumerable<TzMissionActionData> actions(TzMissionData data) => conditions(data).SelectMany(c => c.actions);

    /// <summary>The parameters of every condition and action.</summary>
    public static IEnumerable<TzMissionParameterData> treeParameters(TzMissionData data) =>
        conditions(data).SelectMany(c => c.parameter).Concat(actions(data).SelectMany(a => a.parameter));

    /// <summary>The vehicle and trailer ids the conditions and actions name.</summary>
    public static HashSet<string> namedVehicles(TzMissionData data) =>
        treeParameters(data).Where(p => vehicleKeys.Contains(p.key)).SelectMany(p => TzSubMissionData.splitIds(p.value)).ToHashSet();

    /// <summary>
    /// The vehicles a player needs for the mission: of each task's group one (the one the tasks name, else the first),
    /// the mission's own requirement, the vehicles its start condition waits for, and the trailers its tasks name.
    /// </summary>
    public static List<string> requiredVehicles(TzMissionData data)
    {
        var named = namedVehicles(data);
        var result = new List<string>();
        void add(string id) { if (id.Length > 0 && !result.Contains(id)) result.Add(id); }
        foreach (var s in data.subMissions)
            foreach (var g in groups)
            {
                var ids = TzSubMissionData.splitIds(TzMissionParameterData.getParameter<string>(s.parameter, g) ?? "");
                if (ids.Count == 0) continue;
                add(ids.FirstOrDefault(named.Contains) ?? ids[0]);
            }
        foreach (var id in TzSubMissionData.splitIds(data.getRequiredVehicle() ?? "")) add(id);
        if (data.startCondition != null)
            foreach (var key in new[] { "vehicleId", "vehicleIds" })
                foreach (var id in TzSubMissionData.splitIds(TzMissionParameterData.getParameter<string>(data.startCondition.parameter, key) ?? "")) add(id);
        foreach (var id in named)
            if (TzVehicleManager.getTrailer(id) != null) add(id);
        return result;
    }

    /// <summary>The multiplier the finish pays the profits with when every task is done, by the mission's kind.</summary>
    public static float fullBonus(TzMissionType type) => type switch
    {
        TzMissionType.Tutorial or TzMissionType.Event => TzMissionGenerator.BONUS_FACTOR_NONBUILDER_NONE,
        TzMissionType.Builder => TzMissionGenerator.BONUS_FACTOR_BUILDER_FULL,
        _ => TzMissionGenerator.BONUS_FACTOR_NONBUILDER_FULL,
    };

    /// <summary>What the file pays when every task is done: the profits times the bonus, plus the money its actions pay or charge.</summary>
    public static int pay(TzMissionData data)
    {
        int profits = data.subMissions.Sum(s => s.getProfit());
        int paid = profits > 0 ? (int)MathF.Round(fullBonus(data.missionType) * profits, MidpointRounding.ToEven) : 0;
        int moneyActions = actions(data).Where(a => a.type == nameof(TzActionSetMoney))
            .Sum(a => TzMissionParameterData.getParameter<int>(a.parameter, "amount"));
        return paid + moneyActions;
    }
}
