namespace Brumhall.Game.Tests.Foundation;

/// <summary>
/// Every static of the game either registers how it is dropped or is marked as holding no state, and the one
/// reset call really brings each registered static back to the value a fresh process starts with. Both run on a
/// second copy of the game's assembly, untouched by the other tests.
/// </summary>
public sealed class GameStaticsTests
{
    const string Statics = "Brumhall.Game.TzGameStatics";

    [Fact]
    public void EveryStaticIsRegisteredForResetOrMarkedConstant()
    {
        using var fresh = new FreshGameAssembly();
        var types = fresh.LoadAllTypes();
        var isRegistered = fresh.Type(Statics).GetMethod("isRegistered")!;
        bool registered(Type? t) => t != null && ((bool)isRegistered.Invoke(null, [t])! || registered(t.BaseType));
        var state = StaticField.Of(types).Where(f => !f.isConstant).ToList();
        // A readonly field of a type that registers its own reset (a link) is dropped through that type.
        bool resetByItsType(StaticField f) => f.info.IsInitOnly && registered(f.info.FieldType);

        var forgotten = state.Where(f => !registered(f.info.DeclaringType) && !resetByItsType(f))
            .Select(f => f.name).Order(StringComparer.Ordinal).ToList();
        Assert.True(forgotten.Count == 0,
            "statics that neither register their reset with TzGameStatics nor are marked constant: " + string.Join(", ", forgotten));
        var unclearable = state.Where(f => f.info.IsInitOnly && !resetByItsType(f) && !f.isFillable)
            .Select(f => f.name).Order(StringComparer.Ordinal).ToList();
        Assert.True(unclearable.Count == 0,
            "readonly statics of a changeable type that no reset can replace: mark them [TzFixedStatic(reason)] or make them assignable: "
            + string.Join(", ", unclearable));
        var unexplained = StaticField.Of(types).Where(f => f.fixedReason is { } r && r.Trim().Length == 0).Select(f => f.name).ToList();
        Assert.True(unexplained.Count == 0, "fixed statics without a reason: " + string.Join(", ", unexplained));
    }

    [Fact]
    public void ResetAllBringsEveryStaticBackToItsFreshValue()
    {
        using var fresh = new FreshGameAssembly();
        var state = StaticField.Of(fresh.LoadAllTypes()).Where(f => !f.isConstant && !f.info.DeclaringType!.ContainsGenericParameters).ToList();
        var before = state.ToDictionary(f => f, f => f.Snapshot());
        var spoilt = state.Where(f => f.Spoil()).ToList();
        Assert.NotEmpty(spoilt);

        fresh.Call(Statics, "resetAll");

        var kept = spoilt.Where(f => !Equals(f.Snapshot(), before[f]))
            .Select(f => $"{f.name} is {f.Snapshot() ?? "null"}, fresh {before[f] ?? "null"}").ToList();
        Assert.True(kept.Count == 0, "statics that resetAll leaves changed: " + string.Join("; ", kept));
    }

    [Fact]
    public void ExitToTitleDropsTheSessionAndKeepsTheDeviceSettings()
    {
        using var fresh = new FreshGameAssembly();
        var state = StaticField.Of(fresh.LoadAllTypes()).Where(f => !f.isConstant && !f.info.DeclaringType!.ContainsGenericParameters).ToList();
        var before = state.ToDictionary(f => f, f => f.Snapshot());
        var device = state.Single(f => f.name == "AndroidUtil.localeOverride");
        var session = state.Single(f => f.name == "TzAdministration.gameStarted");
        Assert.True(device.Spoil() && session.Spoil());

        fresh.Call(Statics, "resetSession");

        Assert.Equal(before[session], session.Snapshot());
        Assert.NotEqual(before[device], device.Snapshot());
    }
}
