using Color = Brumhall.Engine.Color;

namespace Brumhall.Game.VehicleSystem.DiggingComponents;

/// <summary>
/// The ground's shader: turns the work colours of a vertex (what was done to it) into what the player sees.
/// Earth: red is untouched turf, alpha moved earth, blue the goal reached, green darkens with depth.
/// Concrete: red unpoured bedding, green poured concrete. Roller: green is compaction.
/// </summary>
public static class TzGroundPalette
{
    static readonly Color turf = new(0.34f, 0.52f, 0.22f);
    static readonly Color soil = new(0.50f, 0.37f, 0.23f);
    static readonly Color rock = new(0.56f, 0.55f, 0.52f);
    static readonly Color bedding = new(0.66f, 0.60f, 0.48f);
    // Grey enough to read as concrete, not as a white sheet, in full sun.
    static readonly Color concrete = new(0.60f, 0.60f, 0.61f);
    static readonly Color rolled = new(0.36f, 0.33f, 0.30f);

    public static Color toDisplay(Color work, bool concreteGround, bool rollerGround, float maxCompaction)
    {
        if (concreteGround)
        {
            float sum = work.r + work.g;
            return sum <= 0 ? bedding : (mix(bedding, work.r, concrete, work.g, rock, 0) * (1f / sum)) with { a = 1 };
        }
        if (rollerGround)
        {
            float k = maxCompaction > 0 ? Math.Clamp(work.g / maxCompaction, 0, 1) : 0;
            var basis = work.r > 0 && work.a == 0 ? turf : soil;
            return Color.Lerp(basis, rolled, k) with { a = 1 };
        }
        float weight = work.r + work.a + work.b;
        var c = weight <= 0 ? soil : mix(turf, work.r, soil, work.a, rock, work.b) * (1f / weight);
        // Depth shading: up to 40 % darker three metres down.
        float shade = 1f - Math.Clamp(work.g, 0, 0.4f);
        return new Color(c.r * shade, c.g * shade, c.b * shade, 1);
    }

    static Color mix(Color a, float wa, Color b, float wb, Color c, float wc) =>
        new(a.r * wa + b.r * wb + c.r * wc, a.g * wa + b.g * wb + c.g * wc, a.b * wa + b.b * wb + c.b * wc, 1);
}
