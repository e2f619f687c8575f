using System.Numerics;
using Brumhall.Content;
using Brumhall.Engine;
using Brumhall.Game.Tests.Foundation;
using Brumhall.Game.VehicleSystem.DiggingComponents;

namespace Brumhall.Game.Tests.Missions.EventsB;

/// <summary>The grounds the truck and roller events lay out: square to the world where they stand, and inside their plot or place.</summary>
public sealed class EventStageTests
{
    [Theory]
    // Plot stages stand turned half round like every plot; the foundry's bay stands square at its place.
    [InlineData("Events/Event39/00-StagePersistent", 180f, false)]
    [InlineData("Events/Event36/01-Stage", 180f, true)]
    [InlineData("Events/Event37/01-Stage", 180f, true)]
    [InlineData("Events/Event38/01-Stage", 180f, true)]
    [InlineData("Events/Event38/02-Stage", 180f, true)]
    [InlineData("Events/Event21/GravelBay", 0f, false)]
    public void AnEventGroundLiesSquareToTheWorld_WithItsWorkInsideThePlot(string path, float yaw, bool roller)
    {
        using var game = new TestGame();
        EventsBStages.Register(new Material(Color.white, "events"));
        var template = Resources.Load<GameObject>(path);
        Assert.NotNull(template);
        var at = new Vector3(100f, 2f, -50f);
        var stage = EngineObject.Instantiate(template!, at, Quat.Euler(0f, yaw, 0f));
        stage.SetActive(true);
        game.host.Tick(2);
        var ground = stage.GetComponentInChildren<TzDiggingTerrainParent>()!;
        Assert.Equal(roller, ground.plattmakerTerrain);
        Assert.False(ground.saveTerrain);
        int marked = 0;
        foreach (var tile in ground.children)
        {
            // The collider takes the tile's position only, so the tile must not be turned.
            Assert.True(Vector3.Distance(Vector3.Transform(Vector3.UnitX, tile.transform.rotation), Vector3.UnitX) < 1e-3f, $"{tile.name} is turned");
            for (int i = 0; i < tile.vertexCount; i++)
            {
                var local = stage.transform.InverseTransformPoint(tile.transform.TransformPoint(tile.vertices[i]));
                Assert.True(MathF.Abs(local.X) <= 28f && MathF.Abs(local.Z) <= 22f, $"{tile.name} reaches out to {local}");
                if (tile.targetPosition != null && tile.targetPosition[i] > 0) marked++;
            }
        }
        // A roller ground has its marked area; a tipping bay none.
        Assert.Equal(roller, marked > 0);
        Assert.Equal(0f, ground.getProgress());
    }
}
