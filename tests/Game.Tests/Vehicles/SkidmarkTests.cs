using System.Numerics;
using Brumhall.Engine;

namespace Brumhall.Game.Tests.Vehicles;

public sealed class SkidmarkTests
{
    static TzSkidmarks store() => new GameObject("Skidmarks").AddComponent<TzSkidmarks>();

    /// <summary>A straight mark of n sections along +z, each chained to the last.</summary>
    static int lay(TzSkidmarks s, int n, int last = -1, float z0 = 0f, float intensity = 1f, float x = 0f)
    {
        for (int k = 0; k < n; k++) last = s.addSkidMark(new Vector3(x, 0f, z0 + k * 0.5f), Vector3.UnitY, intensity, 0.3f, last);
        return last;
    }

    [Fact]
    public void TheRingWrapsAndThe1025thSectionOverwritesSlot0()
    {
        using var w = new VehicleWorld();
        var s = store();
        int last = lay(s, 1024);
        Assert.Equal(1023, last);
        Assert.Equal(1024, lay(s, 1, last, z0: 900f));
        Assert.Equal(900f, s.skidmarks[0].pos.Z, 3);
        Assert.Equal(1023, s.skidmarks[0].lastIndex);
        s.rebuildMesh();
        // 1023 linked sections in the ring; slot 1's predecessor (number 0) was overwritten.
        Assert.Equal(1022, s.drawnQuads);
        // The mesh keeps one quad per slot whatever is drawn, so adding marks never resizes it.
        Assert.Equal(1024 * 4, s.mesh!.vertexCount);
    }

    [Theory]
    [InlineData(256, 0.5f)]
    [InlineData(512, 1f)]
    [InlineData(700, 1f)]
    [InlineData(128, 0.25f)]
    public void TheOlderHalfOfTheRingFadesOut(int predecessor, float alpha)
    {
        using var w = new VehicleWorld();
        var s = store();
        lay(s, 1024, intensity: 0.8f);
        s.rebuildMesh();
        // The quad of slot k joins section k - 1 to section k; its far edge carries the section's own alpha.
        var colors = s.mesh!.colors;
        Assert.Equal(alpha * 0.8f, colors[(predecessor + 1) * 4 + 2].a, 3);
    }

    [Theory]
    [InlineData(1.7f, 1f, 0)]
    [InlineData(0f, 0f, 0)]
    [InlineData(-0.1f, 0f, -1)]
    public void IntensityIsCappedAtOneAndANegativeOneAddsNothing(float given, float stored, int result)
    {
        using var w = new VehicleWorld();
        var s = store();
        Assert.Equal(result, s.addSkidMark(Vector3.Zero, Vector3.UnitY, given, 0.3f, -1));
        Assert.Equal(result == -1 ? 0 : 1, s.numMarks);
        if (result == 0) Assert.Equal(stored, s.skidmarks[0].intensity);
    }

    [Fact]
    public void TwoSectionsAtOnePointHaveNoWidthAndAChainStartTakesItsSuccessorsEdges()
    {
        using var w = new VehicleWorld();
        var s = store();
        int a = s.addSkidMark(Vector3.Zero, Vector3.UnitY, 1f, 0.4f, -1);
        s.addSkidMark(Vector3.Zero, Vector3.UnitY, 1f, 0.4f, a);
        Assert.Equal(s.skidmarks[1].pos, s.skidmarks[1].posl);
        Assert.Equal(s.skidmarks[1].pos, s.skidmarks[1].posr);
        int c = s.addSkidMark(new Vector3(5f, 0f, 0f), Vector3.UnitY, 1f, 0.4f, -1);
        s.addSkidMark(new Vector3(5f, 0f, 1f), Vector3.UnitY, 1f, 0.4f, c);
        Assert.Equal(0.4f, Vector3.Distance(s.skidmarks[2].posl, s.skidmarks[2].posr), 4);
        Assert.Equal(0.02f, s.skidmarks[2].pos.Y, 4);
    }

    [Fact]
    public void AfterTheStoreResetsARunningMarkRestartsInsteadOfJoiningAStaleSlot()
    {
        using var w = new VehicleWorld();
        var s = store();
        int last = lay(s, 300);
        TzSkidmarks.resetSkidmarks();
        // A wheel still holds 299; the store's numbering begins again at 0.
        int next = s.addSkidMark(new Vector3(40f, 0f, 0f), Vector3.UnitY, 1f, 0.3f, last);
        Assert.Equal(0, next);
        Assert.Equal(-1, s.skidmarks[0].lastIndex);
        lay(s, 3, next, z0: 1f, x: 40f);
        s.rebuildMesh();
        // Only the three new quads; none reaches back to the old mark across the scene.
        Assert.Equal(3, s.drawnQuads);
        var vertices = s.mesh!.vertices;
        for (int q = 0; q < vertices.Length; q += 4)
        {
            bool hasArea = vertices[q] != vertices[q + 3] || vertices[q + 1] != vertices[q + 2];
            if (hasArea) Assert.True(vertices[q].X > 30f && vertices[q + 3].X > 30f, "stale quad at " + vertices[q]);
        }
    }
}
