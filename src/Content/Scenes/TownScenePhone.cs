/*
 * Names the phone variant, matching StartScene's terrainScenePhone; TownScene builds it.
 */
namespace Brumhall.Content;

public sealed class TownScenePhone : TownScene
{
    public override string sceneName => "01-Mobile-TerrainPhone";
    public override int buildIndex => 3;
}
