using System.Numerics;
using Brumhall.Engine;

namespace Brumhall.Content;

/// <summary>The solid shapes of the town's fixed objects, each on the scenery layer under one parent object.</summary>
public sealed class SceneryColliders
{
    readonly Transform parent;
    readonly int layer;

    public SceneryColliders(string name)
    {
        var go = new GameObject(name);
        layer = TownLayers.staticScenery;
        go.layer = layer;
        parent = go.transform;
    }

    GameObject child(string name, Vector3 position, Quaternion rotation)
    {
        var go = new GameObject(name, parent);
        go.layer = layer;
        go.transform.SetPositionAndRotation(position, rotation);
        return go;
    }

    /// <summary>A box around <paramref name="centre"/>, turned by <paramref name="yaw"/> degrees about the vertical.</summary>
    public BoxCollider box(string name, Vector3 centre, Vector3 size, float yaw = 0f)
    {
        var c = child(name, centre, Quat.Euler(0f, yaw, 0f)).AddComponent<BoxCollider>();
        c.size = size;
        return c;
    }

    /// <summary>An upright capsule standing on <paramref name="basePoint"/>, <paramref name="height"/> tall including its caps.</summary>
    public CapsuleCollider upright(string name, Vector3 basePoint, float radius, float height)
    {
        var c = child(name, basePoint + new Vector3(0f, height * 0.5f, 0f), Quaternion.Identity).AddComponent<CapsuleCollider>();
        c.radius = radius;
        c.height = MathF.Max(height, radius * 2f);
        return c;
    }

    /// <summary>A capsule lying along <paramref name="from"/> to <paramref name="to"/>, like a log.</summary>
    public CapsuleCollider lying(string name, Vector3 from, Vector3 to, float radius)
    {
        var axis = to - from;
        float yaw = MathF.Atan2(axis.X, axis.Z) * MathUtil.Rad2Deg;
        var c = child(name, (from + to) * 0.5f, Quat.Euler(0f, yaw, 0f)).AddComponent<CapsuleCollider>();
        c.direction = 2;
        c.radius = radius;
        c.height = axis.Length() + radius * 2f;
        return c;
    }
}
