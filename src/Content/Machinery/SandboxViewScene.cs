using System.Numerics;
using Brumhall.Engine;

namespace Brumhall.Content;

/// <summary>The town seen from above its sandbox, for a look at the digging ground in its place (--scene SandboxView).</summary>
public sealed class SandboxViewScene : ISceneDefinition
{
    public string sceneName => "SandboxView";
    public int buildIndex => 151;

    public void Build(Scene scene)
    {
        TownBuilder.Build(scene);
        var place = TownLayout.Places.First(p => p.id == SandboxGround.Id);
        var cam = GameObject.Find("Main Camera");
        if (cam == null) return;
        foreach (var b in cam.GetComponents<Behaviour>()) if (b is not Camera and not AudioListener) b.enabled = false;
        cam.transform.position = new Vector3(place.centre.X - 34f, 26f, place.centre.Y - 40f);
        cam.transform.LookAt(new Vector3(place.centre.X, 4f, place.centre.Y));
    }
}
