/*
 * Drives the delayed notice that tells the player a vehicle has become affordable, by giving money
 * and stepping the host's simulated time. Game creates a RecordGame with starting money, fills the
 * static text and vehicle tables and moves the last notice far into the past. The tests then call
 * addPlayerMoney, simulate about a minute and read what arrived in g.messages. The game is created
 * before the tables are filled and is disposed at the end of each test.
 */
using Brumhall.Engine;
using Brumhall.Game.Tests.Hud;

namespace Brumhall.Game.Tests.Foundation;

public sealed class VehicleNoticeTests
{
    /// <summary>
    /// Without nameId the vehicle's name is looked up under id + "Name", the key that Game
    /// registers; the test on the packaged texts passes its own key instead. Adding an id a second
    /// time replaces the earlier entry.
    /// </summary>
    static void AddVehicle(string id, int price, string? nameId = null)
    {
        var v = new GameObject(id).AddComponent<TzVehicle>();
        v.vehicleID = id;
        v.vehicleData.vehicleName = nameId ?? id + "Name";
        v.vehicleData.vehiclePrice = price;
        TzVehicleManager.vehicleList[id] = v;
    }

    /// <summary>
    /// Each vehicle's English name is its id in capitals, so "roller" must read "ROLLER" in a
    /// notice. That shows the text came from the table and not from the id.
    /// </summary>
    static RecordGame Game(int money, params (string id, int price)[] vehicles)
    {
        var g = new RecordGame(money);
        TzTextManager.textEntries["vehicleAvailable"] = new() { ["en"] = "Now affordable:" };
        TzTextManager.textEntries["vehiclesAvailable"] = new() { ["en"] = "New vehicles are affordable." };
        foreach (var (id, price) in vehicles)
        {
            TzTextManager.textEntries[id + "Name"] = new() { ["en"] = id.ToUpperInvariant() };
            AddVehicle(id, price);
        }
        // As if the last notice was long ago.
        g.player.lastVehicleAvailableMessage = -1000f;
        return g;
    }

    [Fact]
    public void OneAffordableVehicleIsNamedAMinuteAfterTheGain()
    {
        using var g = Game(0, ("roller", 900), ("crane", 50000));
        TzPlayerManager.addPlayerMoney(1000, false, "", false);
        // 59 s stay silent and 61 s in total give the message, which pins the delay to about a
        // minute. The crane at 50000 stays out of reach, so the text for a single vehicle is used.
        g.host.Simulate(59f);
        Assert.Empty(g.messages);
        g.host.Simulate(2f);
        var m = Assert.Single(g.messages);
        Assert.Equal(("Now affordable: ROLLER", 5f, -7), m);
    }

    public static TheoryData<string> Languages => new(TzTextManager.tableLanguages);

    /// <summary>The packaged text puts the name into its first line, not after the pointer to the tablet.</summary>
    [Theory]
    [MemberData(nameof(Languages))]
    public void TheNoticeNamesTheVehicleWhereItsTextSays(string language)
    {
        using var g = new RecordGame(0);
        TzTextManager.LoadTexts();
        TzTextManager.currentLanguage = language;
        AddVehicle("plattmaker_IOS", 900, "plattmaker_IOS_name");
        g.player.lastVehicleAvailableMessage = -1000f;
        TzPlayerManager.addPlayerMoney(1000, false, "", false);
        g.host.Simulate(61f);
        var text = Assert.Single(g.messages).text;
        var name = TzTextManager.GetText("plattmaker_IOS_name");
        var lines = text.Split('\n');
        Assert.Equal(2, lines.Length);
        Assert.Contains(name, lines[0]);
        Assert.DoesNotContain(name, lines[1]);
        Assert.DoesNotContain("#", text);
    }

    [Fact]
    public void SeveralAffordableVehiclesGiveTheGeneralText()
    {
        // The crane costs exactly the 1000 gained, so a price equal to the money must count as
        // affordable. Otherwise the roller alone would be named.
        using var g = Game(0, ("roller", 900), ("crane", 1000));
        TzPlayerManager.addPlayerMoney(1000, false, "", false);
        g.host.Simulate(61f);
        Assert.Equal("New vehicles are affordable.", Assert.Single(g.messages).text);
    }

    [Fact]
    public void MoneySpentDuringTheDelayShowsNothing_AndTheNextGainMayScheduleAgain()
    {
        using var g = Game(0, ("roller", 900));
        TzPlayerManager.addPlayerMoney(1000, false, "", false);
        g.host.Simulate(10f);
        // 1000 - 500 leaves 500, less than the roller's 900, when the minute ends. The lapsed
        // notice must not count as shown, or the next gain, which brings the money to 1500, would
        // fall into the ten minutes of silence.
        TzPlayerManager.addPlayerMoney(-500, false, "", false);
        g.host.Simulate(55f);
        Assert.Empty(g.messages);
        TzPlayerManager.addPlayerMoney(1000, false, "", false);
        g.host.Simulate(61f);
        Assert.Single(g.messages);
    }

    [Fact]
    public void GainsInQuickSuccessionLeaveOneNoticeWaiting_AndNoneFollowsWithinTenMinutes()
    {
        using var g = Game(0, ("roller", 900));
        // Fifty gains make 5000, and the ninth already reaches 900. The later ones find a notice
        // waiting and must not add their own.
        for (int i = 0; i < 50; i++)
        {
            TzPlayerManager.addPlayerMoney(100, false, "", false);
            g.host.Tick();
        }
        g.host.Simulate(70f);
        Assert.Single(g.messages);
        TzPlayerManager.addPlayerMoney(100, false, "", false);
        g.host.Simulate(70f);
        Assert.Single(g.messages);
    }

    [Fact]
    public void NoNoticeInTheFirstTenMinutesOfARun()
    {
        using var g = Game(0, ("roller", 900));
        // Replaces the -1000 set by Game, so the start of the run itself counts as the last notice
        // and the gain comes too soon after it.
        g.player.lastVehicleAvailableMessage = 0f;
        TzPlayerManager.addPlayerMoney(1000, false, "", false);
        g.host.Simulate(61f);
        Assert.Empty(g.messages);
    }
}
