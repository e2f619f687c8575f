using System.Numerics;
using Brumhall.Engine;
using Brumhall.Game;

namespace Brumhall.Content;

public static partial class MachineryParts
{
    /// <summary>The vibrating drum: it rides the front frame, so the footprint turns with the articulation.</summary>
    static void roller(GameObject template)
    {
        var front = find(template, RollerArticulation.FrontFrame);
        var drum = find(template, RollerArticulation.DrumModel);
        if (front == null || drum == null) return;
        var go = new GameObject("Compactor", template.transform);
        go.transform.position = drum.position;
        go.transform.SetParent(front, true);
        var c = go.AddComponent<TzPlattMakerComponent>();
        c.functionGroup = TzVehicle.DEFAULT_VEHICLE_MODE;
        c.componentPriority = 25;
        c.debug = false;
        // The drum is 2.1 m wide and presses a strip about a metre long; its weight spreads a little beyond its rims.
        c.leftRight = new TzCurve((0f, 0.25f), (0.9f, 0.2f), (1.3f, 0.1f), (1.31f, -1f));
        c.frontBack = new TzCurve((0f, 1f), (0.6f, 1f), (0.61f, -1f));
        c.speedDecreaseFactor = 0.5f;
        var clip = MachinerySounds.Vibration();
        var s = go.AddComponent<TzSoundComponent>();
        s.mainAudioClip = clip;
        s.audioLoop = true;
        s.audioVolume = 0.6f;
        s.fadeOut = true;
        s.fadeOutSpeed = 3f;
    }
}
