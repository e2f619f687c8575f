/*
 * Checks how TzMapDistrict takes its unlocked flag from the profile and how TzMapManager registers
 * districts by id. The profile is set before the districts are made, and initMapDistricts then
 * registers and restores them, so assertions come after that call.
 */
using Brumhall.Engine;
using Brumhall.Game.Tests.Vehicles;

namespace Brumhall.Game.Tests.Town;

public sealed class MapDistrictTests
{
    static TzMapDistrict district(string id, bool unlocked, string name = "")
    {
        // The object's name only tells apart two districts that share an id.
        var d = new GameObject(name.Length > 0 ? name : id).AddComponent<TzMapDistrict>();
        d.restorableObjectId = id;
        d.isUnlocked = unlocked;
        d.init();
        return d;
    }

    /// <summary>Saved: null for a profile that never saved the district, else the saved text.</summary>
    [Theory]
    [InlineData(false, null, false)]
    [InlineData(true, null, true)]
    [InlineData(true, "False", false)]
    [InlineData(false, "True", true)]
    [InlineData(true, "not a flag", false)]
    public void ADistrictKeepsItsSceneValueUnlessTheProfileSavedOne(bool scene, string? saved, bool expected)
    {
        using var rig = new PlacesRig();
        // A saved text that is no flag counts as locked: with a scene value of true, "not a flag"
        // gives false and not the scene's value.
        TzProfileManager.currentProfile = saved == null
            ? VehicleWorld.profile()
            : VehicleWorld.profile(("mapDistrict01", [("districtUnlocked", saved)]));
        var d = district("mapDistrict01", scene);
        rig.map.initMapDistricts();
        Assert.Equal(expected, d.isUnlocked);
        // Flipping the flag first proves that storeObject writes the current value and not the one
        // restored.
        d.isUnlocked = !expected;
        Assert.Equal([("districtUnlocked", (!expected).ToString())], d.storeObject().Select(p => (p.id, p.value)));
    }

    [Fact]
    public void ASecondDistrictOfAnIdIsIgnoredAndOnlyTheFirstIsRestored()
    {
        using var rig = new PlacesRig();
        // Both districts of this id start locked, so the saved "True" shows which one was
        // restored.
        TzProfileManager.currentProfile = VehicleWorld.profile(("mapDistrict02", [("districtUnlocked", "True")]));
        var first = district("mapDistrict02", false, "first");
        var second = district("mapDistrict02", false, "second");
        district("mapDistrict03", false);
        rig.map.initMapDistricts();
        Assert.True(first.isUnlocked);
        Assert.False(second.isUnlocked);
        Assert.Same(first, TzMapManager.getMapDistrict("mapDistrict02"));
        Assert.Null(TzMapManager.getMapDistrict("mapDistrict99"));
        Assert.Equal(["mapDistrict02", "mapDistrict03"], TzMapManager.getMapDistricts().Select(d => d.restorableObjectId));
    }
}
