using System.Numerics;
using Brumhall.Engine;
using Brumhall.Game;

namespace Brumhall.Content;

public static partial class CargoTemplates
{
    /// <summary>Size of a corner casting's trigger, metres.</summary>
    public static readonly Vector3 cornerSize = new(0.3f, 0.3f, 0.3f);

    /// <summary>
    /// The four top corner castings a spreader locks into: small triggers on the cargo layer, each with the point a
    /// tie line runs to. They sit on child objects, so a touch reaches the container's own body.
    /// </summary>
    public static void ContainerCorners(GameObject root, Vector3 size)
    {
        foreach (float x in new[] { -1f, 1f })
        foreach (float z in new[] { -1f, 1f })
        {
            var corner = new GameObject(TzParentHingeJointComponent.cornerName, root.transform) { layer = root.layer };
            corner.transform.localPosition = new Vector3(x * (size.X * 0.5f - cornerSize.X * 0.5f), size.Y - cornerSize.Y * 0.5f, z * (size.Z * 0.5f - cornerSize.Z * 0.5f));
            var box = corner.AddComponent<BoxCollider>();
            box.isTrigger = true;
            box.size = cornerSize;
            var end = new GameObject("TieLineEnd", corner.transform);
            end.transform.localPosition = new Vector3(0f, cornerSize.Y * 0.5f, 0f);
        }
    }
}
