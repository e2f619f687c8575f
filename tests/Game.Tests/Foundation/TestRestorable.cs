/*
 * Stores three values by name in onStore and reads them back under the same names in onRestore,
 * counting the restores so that a test can tell how often it ran.
 */
using System.Numerics;

namespace Brumhall.Game.Tests.Foundation;

/// <summary>A restorable object with a few values of different kinds.</summary>
public sealed class TestRestorable : TzRestorableObject
{
    public int money;
    public string note = "";
    public Vector3 position;
    public int restores;

    public override void onRestore()
    {
        restores++;
        money = GetParameter<int>("money");
        // A null from the lookup becomes an empty string, so note is not null after a restore.
        note = GetParameter<string>("note") ?? "";
        position = GetParameter<Vector3>("position");
    }

    public override void onStore()
    {
        addParameter("money", money);
        addParameter("note", note);
        addParameter("position", position);
    }
}
