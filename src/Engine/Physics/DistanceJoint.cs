using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.Dynamics.Constraints;

namespace Brumhall.Engine;

/// <summary>
/// A rope or rod between the anchor and the connected anchor: the distance stays within
/// <see cref="minDistance"/>..<see cref="maxDistance"/>. Changing <see cref="maxDistance"/> (a winch) is cheap.
/// The connected anchor is not set automatically: give it in the connected body's local axes (or world space without one).
/// </summary>
public sealed class DistanceJoint : Joint
{
    float maxValue = 1f;
    float minValue;

    [NonSerialized] DistanceLimit? limit;

    public DistanceJoint() => SetAutoConnected(false);

    /// <summary>The rope length in metres.</summary>
    public float maxDistance
    {
        get => maxValue;
        set
        {
            maxValue = MathF.Max(0f, value);
            if (maxValue < minValue) minValue = maxValue;
            if (limit is not null && isConnected)
            {
                limit.TargetDistance = maxValue;
                Wake();
            }
            else Rebuild();
        }
    }

    /// <summary>The shortest allowed distance (0 for a slack rope, = maxDistance for a rod).</summary>
    public float minDistance { get => minValue; set { minValue = MathUtil.Clamp(value, 0f, maxValue); Rebuild(); } }

    /// <summary>The present distance between the anchors.</summary>
    public float distance => limit is not null && isConnected ? limit.Distance : 0f;

    internal override void Build(Jitter2.World w, RigidBody body1, RigidBody body2, Vector3 worldAnchor, Vector3 worldAxis)
    {
        limit = Add(w.CreateConstraint<DistanceLimit>(body1, body2));
        // The limits are offsets from the base distance, which TargetDistance then moves to the rope length.
        limit.Initialize(worldAnchor, ConnectedWorldAnchor(), new LinearLimit(minValue - maxValue, 0f));
        limit.TargetDistance = maxValue;
    }
}
