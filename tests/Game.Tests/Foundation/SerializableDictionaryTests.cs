/*
 * Checks that a TzSerializableDictionary field survives an XML round trip through Serialization,
 * that a repeated key in the XML reaches the caller as an exception, and how
 * TzUtility.isInLayerMask answers for a layer and a mask.
 */
using System.Xml.Serialization;

namespace Brumhall.Game.Tests.Foundation;

public sealed class SerializableDictionaryTests
{
    public sealed class Holder
    {
        public TzSerializableDictionary<string, int> map = new();
        /// <summary>
        /// Written after the map, so its value shows that reading the map, filled or empty, ends at
        /// the right element.
        /// </summary>
        public int after;
    }

    [Fact]
    public void EntriesRoundTripInOrder_AndAnEmptyMapReadsAsEmpty()
    {
        var h = new Holder { after = 9 };
        // This key needs escaping in XML and goes in before "a", so a map that sorted its keys
        // would fail the order check.
        h.map["b<&"] = 2;
        h.map["a"] = -1;
        var back = Serialization.DeserializeObject<Holder>(Serialization.SerializeObject(h));
        Assert.Equal(["b<&", "a"], back.map.Keys);
        Assert.Equal(-1, back.map["a"]);
        Assert.Equal(9, back.after);
        var empty = Serialization.DeserializeObject<Holder>(Serialization.SerializeObject(new Holder { after = 3 }));
        Assert.Empty(empty.map);
        Assert.Equal(3, empty.after);
    }

    [Fact]
    public void ADuplicateKeyIsAnErrorForTheCaller()
    {
        const string xml = "<Holder><map><key><string>k</string></key><value><int>1</int></value><key><string>k</string></key><value><int>2</int></value></map></Holder>";
        Assert.ThrowsAny<InvalidOperationException>(() => Serialization.DeserializeObject<Holder>(xml));
    }

    [Fact]
    public void LayerMaskTestNeverMatchesLayer31()
    {
        using var game = new TestGame();
        var go = new Brumhall.Engine.GameObject("o") { layer = 31 };
        // -1 has all 32 bits set, bit 31 included, and the answer is still false.
        Assert.False(TzUtility.isInLayerMask(go, -1));
        go.layer = 3;
        Assert.True(TzUtility.isInLayerMask(go, 1 << 3));
        Assert.False(TzUtility.isInLayerMask(go, 1 << 4));
    }
}
