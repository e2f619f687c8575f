using System.Numerics;
using Brumhall.Engine;

namespace Brumhall.Game;

/// <summary>The rotor of a wind generator, turning about its own forward axis.</summary>
public class TzWindGenerator : Behaviour
{
    /// <summary>Radians per second of game time.</summary>
    public float speed;
    [NonSerialized] public Transform? wheel;

    protected override void Awake() => wheel = transform;

    protected override void Update()
    {
        if (wheel == null) return;
        wheel!.Rotate(Vector3.UnitZ, Time.deltaTime * speed * MathUtil.Rad2Deg);
    }
}
