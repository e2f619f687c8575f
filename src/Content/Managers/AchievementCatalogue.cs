/*
 * Holds the table of achievements and turns it into objects below the administration object. Build
 * creates the manager, gives it the chime and the leaderboard ids, then passes each row of Entries
 * to Add, which makes a numbered child with its TzAchievement and, for a row with places, one
 * condition child per place. A closing achievement that counts the others comes last. Object
 * names, restorable ids, store ids and text keys are built from an entry's key, while its counter
 * becomes the achievement's id.
 */
using Brumhall.Content.Sounds;
using Brumhall.Engine;
using Brumhall.Game;
using static Brumhall.Content.Sounds.SoundSynth;

namespace Brumhall.Content;

/// <summary>
/// The game's achievements as children of the achievement manager, each named with the three digits of its
/// place in the list, with the chime that plays when one is reached.
/// </summary>
public static class AchievementCatalogue
{
    public const string LEADERBOARD_ID = "brumhall.points";

    /// <summary>A counted or valued achievement: counter id, quantity or value target, points, money reward.</summary>
    public sealed record Entry(string key, string counter, float quantity, float value, int points, int reward, bool hidden = false, string[]? places = null, bool ordered = false);

    /// <summary>
    /// A row sets either a quantity or a value target and leaves the other at zero; the two rows
    /// with places leave both at zero and carry conditions instead. A row's position shapes its
    /// object name, so inserting one renumbers those after it. Changing a key changes the
    /// restorable id, store ids and text keys.
    /// </summary>
    public static readonly Entry[] Entries =
    {
        new("FirstKilometre", "overall-km", 0f, 1f, 500, 0),
        new("RoadRegular", "overall-km", 0f, 100f, 5000, 25000),
        new("LongHaul", "overall-km", 0f, 1000f, 20000, 100000),
        new("OnTracks", "excavators-km", 0f, 10f, 2000, 0),
        new("Digger", "submission-excavator-finished", 10f, 0f, 5000, 50000),
        new("FirstVehicle", "vehiclesBought", 1f, 0f, 1000, 0),
        new("FleetOwner", "vehiclesBought", 5f, 0f, 10000, 50000),
        new("FirstJump", "vehicleJump", 1f, 0f, 250, 0),
        new("FrequentJumper", "vehicleJump", 25f, 0f, 2500, 0),
        new("FirstDelivery", "cargo-transported", 1f, 0f, 500, 0),
        new("Haulier", "cargo-transported", 50f, 0f, 10000, 50000),
        new("FirstContract", "construction-finished", 1f, 0f, 1000, 0),
        new("MasterBuilder", "construction-finished", 25f, 0f, 25000, 250000),
        new("Apprentice", "tutorial-finished", 3f, 0f, 1500, 0),
        new("HelpingHand", "hero-finished", 1f, 0f, 2000, 0),
        new("Sightseeing", "placesVisited", 0f, 0f, 3000, 0, places: new[] { "harbour", "sawmill", "ironFoundry", "materialsTrader", "sandbox" }),
        new("SupplyRun", "supplyRun", 0f, 0f, 5000, 25000, hidden: true, places: new[] { "materialsTrader", "sandbox", "harbour" }, ordered: true),
        new("Wealthy", "money", 0f, 10000000f, 10000, 0),
        new("BigEarner", "money-earned", 0f, 5000000f, 10000, 0),
        new("Dedicated", "playedTime", 0f, 36000f, 5000, 0),
        new("SpeedDemon", "radarTrapSpeed", 0f, 70f, 1000, 0, hidden: true),
        new("GenerousDonor", "radarTrapMoney", 0f, 1000f, 500, 0, hidden: true),
    };

    public static TzAchievementManager Build(GameObject administration)
    {
        var go = administration.CreateChild("AchievementManager");
        // Kept inactive until the fields and children are in place, so nothing below it becomes
        // active with a half-filled list.
        go.SetActive(false);
        var manager = go.AddComponent<TzAchievementManager>();
        manager.achievedSound = AudioClip.FromSamples("achievement_chime", Chime(), 1, RATE);
        manager.leaderBoardId = LEADERBOARD_ID;
        manager.leaderBoardIdGPGS = LEADERBOARD_ID;
        int n = 1;
        foreach (var e in Entries) Add(go, n++, e);
        // After the loop n is one past the last row: 22 rows give 023_All with a quantity target
        // of 22. The target follows the table's length and leaves this entry itself out of the
        // count.
        Add(go, n, new Entry("All", "allAchievements", Entries.Length, 0f, 50000, 1000000));
        go.SetActive(true);
        return manager;
    }

    static void Add(GameObject manager, int order, Entry e)
    {
        // Padding keeps the names in list order when sorted as text: 002_RoadRegular comes before
        // 010_FirstDelivery.
        var go = manager.CreateChild(order.ToString("000") + "_" + e.key);
        var a = go.AddComponent<TzAchievement>();
        a.achievementName = e.key;
        a.id = e.counter;
        a.restorableObjectId = "achievement" + e.key;
        a.idApple = a.idGPG = "brumhall.achievement." + e.key;
        a.title = "ach" + e.key + "_title";
        a.unachievedDescription = a.achievedDescription = "ach" + e.key + "_text";
        a.targetQuantity = e.quantity;
        a.targetValue = e.value;
        a.points = e.points;
        a.reward = e.reward;
        a.hidden = e.hidden;
        a.orderOfConditionsImportant = e.ordered;
        // A row without places adds no conditions. Otherwise they are added in the row's order,
        // which matters for SupplyRun: materialsTrader, sandbox, harbour.
        foreach (var place in e.places ?? Array.Empty<string>())
        {
            var c = go.CreateChild("Visit_" + place).AddComponent<TzAchConditionVehicleTrigger>();
            c.achievement = a;
            c.locationObjectName = "Location_" + place;
            a.conditions.Add(c);
        }
    }

    /// <summary>A bright rising arpeggio over a held fifth, a little over a second long.</summary>
    static float[] Chime()
    {
        var b = Buffer(1.3f);
        // The notes start at 0, 0.08, 0.16 and 0.24; the last rings for 1 instead of 0.18 and so
        // ends at 1.24, inside the buffer of 1.3.
        float[] notes = { 783.99f, 987.77f, 1174.66f, 1567.98f };
        for (int i = 0; i < notes.Length; i++)
            AddTone(b, i * 0.08f, i == notes.Length - 1 ? 1f : 0.18f, notes[i], 0.45f, 0.005f, 0.2f, harmonics: 2);
        AddTone(b, 0.32f, 0.9f, 392f, 0.2f, 0.02f, 0.5f, harmonics: 2);
        AddTone(b, 0.32f, 0.9f, 587.33f, 0.18f, 0.02f, 0.5f, harmonics: 2);
        return Edges(Normalise(b, 0.7f));
    }
}
