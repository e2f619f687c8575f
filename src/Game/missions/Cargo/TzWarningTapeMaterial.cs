using System.Numerics;
using Brumhall.Engine;

namespace Brumhall.Game;

/// <summary>Repeats the warning-tape stripes once per metre of the tape's length.</summary>
public class TzWarningTapeMaterial : Behaviour
{
    protected override void Start()
    {
        var r = GetComponent<MeshRenderer>();
        if (r == null || r!.sharedMaterial == null) return;
        r!.material!.mainTextureScale = new Vector2(1f, transform.localScale.Z);
    }
}
