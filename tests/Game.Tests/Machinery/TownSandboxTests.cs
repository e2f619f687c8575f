/*
 * Digs the town's sandbox, saves the profile, leaves for the title and checks that the hole is
 * back when play resumes. Play is used for both sessions and loads profile slot 0 each time. The
 * terrain object is replaced in between, so the second session must look it up again with Sandbox.
 */
using System.Numerics;
using Brumhall.Content;
using Brumhall.Engine;
using Brumhall.Game.Tests.Foundation;
using Brumhall.Game.VehicleSystem.DiggingComponents;

namespace Brumhall.Game.Tests.Machinery;

public sealed class TownSandboxTests
{
    static TzDiggingTerrainParent Sandbox() =>
        EngineObject.FindObjectsOfType<TzDiggingTerrainParent>(true).Single(g => g.name == SandboxGround.Id);

    /// <summary>
    /// The name only appears in the failure message; the profile loaded is the one in slot 0.
    /// </summary>
    static void Play(TestGame game, string profileName)
    {
        TzAdministration.loadProfileData(0);
        TzAdministration.StartGame();
        Assert.True(game.host.TickUntil(() => !TzAdministration.gamePaused && Sandbox().isLoaded, 900), "play did not start for " + profileName);
    }

    [Fact]
    public void TheTownsSandboxIsDugSavedAndThereAgainAfterExitToTitle()
    {
        using var game = new TestGame(registerScenes: true);
        SceneManager.LoadNow("BootScene");
        Assert.True(game.host.TickUntil(() => TzAdministration.instance != null && TzAdministration.sceneLoaded, 240));
        TzProfileManager.setProfile(0, TzProfileManager.createProfile(0, "Ana"));
        Play(game, "Ana");

        var ground = Sandbox();
        Assert.Equal(SandboxGround.Tiles * SandboxGround.Tiles, ground.children.Count);
        Assert.False(ground.resetOnMissionStart);
        var profile = TzProfileManager.currentProfile!;
        // Each tile must be registered in the profile under its own id.
        Assert.All(ground.children, t => Assert.True(profile.restorableObjects.ContainsKey(t.restorableObjectId)));
        // The town's own ground lies well below the diggable middle of the sandbox.
        var centre = ground.children[0].transform.position + new Vector3(SandboxGround.Size * 0.5f, 0, SandboxGround.Size * 0.5f);
        var town = GameObject.Find("Terrain")!.GetComponent<HeightfieldCollider>()!;
        Assert.True(town.SampleHeight(centre) < centre.Y - 3f);
        // The fleet's excavator carries its shovel.
        Assert.NotNull(TzVehicleManager.getVehicle("excavator_IOS")?.GetComponentInChildren<TzDiggingComponent3>(true));

        // Turns the vertex's index within its tile into an index into the whole ground's vertices,
        // by adding the tile's first vertex. The same number finds the vertex again after the
        // reload.
        int idx = ground.NearestVertexTo(centre)!.diggingTerrain.firstVertex + ground.NearestVertexTo(centre)!.indexInTerrain;
        // Five steps of -0.5 lower the vertex by 2.5 in all, which the assertion below checks
        // against the centre's height.
        for (int k = 0; k < 5; k++) ground.changeHeight(idx, -0.5f, ground.maxDepth, 2, true);
        float dug = ground.vertices[idx].worldPosition.Y;
        Assert.Equal(centre.Y - 2.5f, dug, 3);
        TzProfileManager.saveProfile();

        TzAdministration.ExitToTitle();
        // Waiting for sceneLoaded alone could end on the old scene, so the sandbox must also be a
        // different object from the one dug.
        Assert.True(game.host.TickUntil(() => TzAdministration.sceneLoaded && Sandbox() != ground, 240));
        Play(game, "Ana again");
        Assert.Equal(dug, Sandbox().vertices[idx].worldPosition.Y, 3);
    }
}
