/*
 * Start casts one ray from above the marker and moves it to the hit point; with no hit it stays
 * where it is.
 */
using System.Numerics;
using Brumhall.Engine;

namespace Brumhall.Game;

/// <summary>Drops a marker onto the ground below it when it is created.</summary>
public class TzAttentionMarkSetter : Behaviour
{
    public float height = 5f;
    public Vector3 raycastDirection = new(0f, -1f, 0f);
    public float distance = 10f;
    public int layerMask = Physics.DefaultRaycastLayers;

    protected override void Start()
    {
        var own = GetComponent<Collider>();
        // Switched off during the cast so that the ray cannot hit the marker itself.
        if (own != null) own!.enabled = false;
        // With the defaults a marker at y 2 casts from y 7 down to y -3.
        var from = transform.position - raycastDirection * height;
        if (Physics.Raycast(from, raycastDirection, out var hit, distance, layerMask)) transform.position = hit.point;
        if (own != null) own!.enabled = true;
    }
}
