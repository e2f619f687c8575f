using System.Numerics;
using Brumhall.Engine;
using Brumhall.Game;

namespace Brumhall.Content;

/// <summary>Follows the demo's tractor from behind and above on its outer side, so the trailer and the marks behind it stay in view.</summary>
public sealed class TrailerDemoCamera : Behaviour
{
    Vector3 smoothed;
    bool placed;

    protected override void LateUpdate()
    {
        var driver = FindObjectOfType<TrailerDemoDriver>();
        var truck = driver == null ? null : driver!.getTruck();
        if (truck == null) return;
        var t = truck!.transform;
        var wanted = t.position - t.forward * 6f - t.right * 17f + Vector3.UnitY * 11f;
        smoothed = placed ? Vector3.Lerp(smoothed, wanted, MathUtil.Clamp01(Time.deltaTime * 2f)) : wanted;
        placed = true;
        transform.position = smoothed;
        transform.LookAt(t.position - t.forward * 7f + Vector3.UnitY * 1f);
    }
}
