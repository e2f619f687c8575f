/*
 * Turns number keys into fixed camera placements over the demo field; the scene also calls the
 * same method once while building, so a view is set before any key press.
 */
using System.Numerics;
using Brumhall.Engine;

namespace Brumhall.Content;

/// <summary>Keys 1 to 5: the plot in its three states, the buildings (two halves of the row), the loads, the toppled pallet.</summary>
public sealed class SitesDemoCamera : Behaviour
{
    /// <summary>
    /// Order follows the keys. Coordinates follow the scene's layout: plots at x 0, 48 and 96 put
    /// the first view at x 48.
    /// </summary>
    static readonly (Vector3 eye, Vector3 look)[] views =
    [
        (new(48f, 55f, SitesDemoScene.StatesZ - 80f), new(48f, 0f, SitesDemoScene.StatesZ)),
        (new(100f, 50f, SitesDemoScene.BuildingsZ - 150f), new(96f, 6f, SitesDemoScene.BuildingsZ)),
        (new(312f, 45f, SitesDemoScene.BuildingsZ - 150f), new(312f, 6f, SitesDemoScene.BuildingsZ)),
        (new(27f, 16f, SitesDemoScene.CargoZ - 42f), new(27f, 0f, SitesDemoScene.CargoZ)),
        (SitesDemoScene.ToppledAt + new Vector3(4f, 4f, -8f), SitesDemoScene.ToppledAt + new Vector3(0f, 1.5f, 0f)),
    ];

    public void view(int number)
    {
        // Numbers count from 1 and are clamped, so 0 gives the first view and 9 the fifth.
        var (eye, look) = views[Math.Clamp(number, 1, views.Length) - 1];
        transform.position = eye;
        transform.LookAt(look);
    }

    protected override void Update()
    {
        KeyCode[] keys = [KeyCode.Alpha1, KeyCode.Alpha2, KeyCode.Alpha3, KeyCode.Alpha4, KeyCode.Alpha5];
        for (int i = 0; i < keys.Length; i++)
            if (Input.GetKeyDown(keys[i])) view(i + 1);
    }
}
