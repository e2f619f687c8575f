/*
 * Names the tablet variant, matching StartScene's terrainScene; TownScene builds it.
 */
namespace Brumhall.Content;

public sealed class TownSceneTablet : TownScene
{
    public override string sceneName => "01-Mobile-Terrain";
    public override int buildIndex => 2;
}
