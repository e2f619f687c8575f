/*
 * Names the ways TzCamera can place itself; SetCameraTarget and OnPreRender branch on the value.
 */
namespace Brumhall.Game;

public enum TzCameraType
{
    OrbitCamera = 0,
    CockpitCamera = 1,
    StaticCamera = 2,
    CutsceneCamera = 3,
    TopCamera = 4,
}
