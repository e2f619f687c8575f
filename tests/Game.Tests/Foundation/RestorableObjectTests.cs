/*
 * Checks how game objects take their saved values from the current TzProfile and give them back.
 * An object gets an id, registerObject looks that id up in the profile and restores it at once,
 * and storeData later rebuilds the saved list from the objects that are registered and still
 * alive. The profile therefore has to be current before an object registers. The last test covers
 * the way profile names are encoded.
 */
using System.Numerics;
using Brumhall.Engine;

namespace Brumhall.Game.Tests.Foundation;

public sealed class RestorableObjectTests
{
    /// <summary>
    /// Builds a profile with one saved object. The values go into a list in the given order, so a
    /// key may appear twice.
    /// </summary>
    static TzProfile ProfileWith(string id, params (string key, string value)[] values)
    {
        var p = new TzProfile { profileSlot = 0 };
        var o = new TzRestorableXmlObject { id = id };
        foreach (var (k, v) in values) o.parameter.Add(new TzRestorableXmlParameter(k, v));
        p.xmlData.Add(o);
        return p;
    }

    /// <summary>
    /// Only sets the id. Registering is left to the test, because that is the step that restores.
    /// </summary>
    TestRestorable Make(TestGame game, string id)
    {
        var r = game.Add<TestRestorable>(id);
        r.restorableObjectId = id;
        return r;
    }

    [Fact]
    public void RegisteringRestoresAtOnce_ASecondObjectUnderTheSameIdGetsNothingAndIsNeverSaved()
    {
        using var game = new TestGame();
        // The money key appears twice on purpose: the first entry wins, so 120 is restored and not
        // 999.
        TzProfileManager.currentProfile = ProfileWith("player", ("money", "120"), ("note", "a<b"), ("money", "999"));
        var first = Make(game, "player");
        var second = Make(game, "player");
        Assert.True(first.registerObject());
        Assert.Equal((120, "a<b", 1), (first.money, first.note, first.restores));
        // The id is already taken by the first object, so the second is refused, gets no restore,
        // and its 8 does not reach the save.
        Assert.False(second.registerObject());
        Assert.Equal(0, second.restores);
        first.money = 7;
        second.money = 8;
        TzProfileManager.currentProfile.storeData();
        var saved = Assert.Single(TzProfileManager.currentProfile.xmlData);
        Assert.Equal("7", saved.parameter.Find(p => p.id == "money")!.value);
    }

    [Fact]
    public void RegisteringWithoutAProfileGivesFalse_AndWithoutSavedDataNoRestore()
    {
        using var game = new TestGame();
        var r = Make(game, "x");
        Assert.False(r.registerObject());
        TzProfileManager.currentProfile = new TzProfile();
        var fresh = Make(game, "y");
        // The result tells whether something was restored, not whether the object was registered.
        // An object without saved data gets false as well.
        Assert.False(fresh.registerObject());
        Assert.Equal(0, fresh.restores);
        Assert.Empty(fresh.parameter);
    }

    [Fact]
    public void UnregisteredThenReplacedObjectRestoresFromTheLastSavedValues()
    {
        using var game = new TestGame();
        TzProfileManager.currentProfile = ProfileWith("site", ("money", "1"));
        var old = Make(game, "site");
        old.registerObject();
        old.money = 50;
        TzProfileManager.currentProfile.storeData();
        // The id must be given up first, or the replacement would be refused as a second holder.
        // It then gets 50, the value of the last storeData, and not the 1 the profile began with.
        old.unregisterObject();
        var replacement = Make(game, "site");
        Assert.True(replacement.registerObject());
        Assert.Equal(50, replacement.money);
    }

    [Fact]
    public void StoreDataDropsIdsNotRegisteredInThisRun_AndSkipsDestroyedObjects()
    {
        using var game = new TestGame();
        var profile = ProfileWith("stale", ("money", "3"));
        TzProfileManager.currentProfile = profile;
        var live = Make(game, "live");
        var gone = Make(game, "gone");
        live.registerObject();
        gone.registerObject();
        // The object is destroyed without being unregistered, so storeData itself has to notice
        // that it is gone.
        EngineObject.DestroyImmediate(gone.gameObject);
        profile.storeData();
        Assert.Equal(["live"], profile.xmlData.Select(o => o.id));
    }

    /// <summary>
    /// A missing parameter and one that cannot be parsed both read as the type's default: 0, null,
    /// a zero vector or the enum's zero member. Only hasParameter tells them apart, since it looks
    /// for the key and not at the value.
    /// </summary>
    [Fact]
    public void MissingParameterReadsAsZeroValues()
    {
        using var game = new TestGame();
        var r = Make(game, "r");
        r.parameter.Add(new TzRestorableXmlParameter("bad", "not a number"));
        Assert.Equal(0, r.GetParameter<int>("missing"));
        Assert.Equal(0, r.GetParameter<int>("bad"));
        Assert.Null(r.GetParameter<string>("missing"));
        Assert.Equal(Vector3.Zero, r.GetParameter<Vector3>("missing"));
        Assert.Equal(TzMissionState.NotAvailable, r.GetParameter<TzMissionState>("missing"));
        Assert.False(r.hasParameter("missing"));
        Assert.True(r.hasParameter("bad"));
    }

    [Fact]
    public void RestorableTransformSavesItsPoseButDoesNotMoveOnLoad()
    {
        using var game = new TestGame();
        TzProfileManager.currentProfile = ProfileWith("crate", ("position", "9/9/9"), ("rotation", "0/90/0"));
        var go = new GameObject("crate");
        go.transform.position = new Vector3(1, 2, 3);
        var t = go.AddComponent<TzRestorableTransform>();
        t.restorableObjectId = "crate";
        // The component registers during this tick. Without it storeData would drop the crate as
        // an id that nobody holds.
        game.host.Tick();
        // The saved 9/9/9 is not applied; the object stays where it was placed, and its live
        // position replaces the old one at the next save.
        Assert.Equal(new Vector3(1, 2, 3), go.transform.position);
        TzProfileManager.currentProfile.storeData();
        var saved = TzProfileManager.currentProfile.xmlData.Single(o => o.id == "crate");
        Assert.Equal(["position", "rotation"], saved.parameter.Select(p => p.id));
        Assert.Equal("1/2/3", saved.parameter[0].value);
    }

    /// <summary>
    /// Each UTF-16 code unit is written as a decimal number and followed by #, after one leading #.
    /// An empty name is thus a single #, and the emoji, a surrogate pair, takes two numbers.
    /// </summary>
    [Theory]
    [InlineData("Ab", "#65#98#")]
    [InlineData("", "#")]
    [InlineData("Jürgen", "#74#252#114#103#101#110#")]
    [InlineData("😀", "#55357#56832#")]
    public void NamesAreStoredAsCodeStrings(string name, string code)
    {
        Assert.Equal(code, TzProfile.encodeName(name));
        Assert.Equal(name, new TzProfile { profileName = code }.getProfileName());
    }
}
