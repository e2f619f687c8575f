using System.Numerics;
using Brumhall.Engine;

namespace Brumhall.Content;

/// <summary>Turns its object about the local z axis at a steady rate.</summary>
public sealed class TestSceneSpinner : Behaviour
{
    public float degreesPerSecond = 30f;

    protected override void Update() => transform.Rotate(Vector3.UnitZ, degreesPerSecond * Time.deltaTime);
}
