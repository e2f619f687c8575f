using System.Numerics;

namespace Brumhall.Game;

/// <summary>
/// The tyre model's two friction tables (forward and sideways) and the curve helpers built on them.
/// Entry k is the friction value at table argument 50·(k + 1); the values rise less and less steeply.
/// </summary>
public static class TzVehicleWheelFriction
{
    public const float mcT0 = 0.9f;
    public const float mcT1 = 1.3f;

    [TzFixedStatic("the forward friction curve, only read")]
    public static readonly float[] mcForward =
    [
        0.561f, 1.114f, 1.659f, 2.196f, 2.724f, 3.243f, 3.757f, 4.265f, 4.765f, 5.257f,
        5.740f, 6.217f, 6.688f, 7.152f, 7.610f, 8.062f, 8.509f, 8.948f, 9.380f, 9.801f,
        10.215f, 10.625f, 11.031f, 11.433f, 11.830f, 12.221f, 12.608f, 12.988f, 13.363f, 13.731f,
        14.093f, 14.451f, 14.804f, 15.151f, 15.494f, 15.833f, 16.166f, 16.495f, 16.819f, 17.138f,
        17.451f, 17.757f, 18.058f, 18.354f, 18.646f, 18.937f, 19.226f, 19.517f, 19.808f, 20.103f,
    ];

    [TzFixedStatic("the sideways friction curve, only read")]
    public static readonly float[] mcSideways =
    [
        0.555f, 1.095f, 1.622f, 2.137f, 2.636f, 3.120f, 3.595f, 4.060f, 4.513f, 4.951f,
        5.375f, 5.787f, 6.190f, 6.583f, 6.969f, 7.348f, 7.722f, 8.087f, 8.442f, 8.782f,
        9.113f, 9.440f, 9.762f, 10.079f, 10.389f, 10.692f, 10.986f, 11.270f, 11.544f, 11.807f,
        12.058f, 12.301f, 12.534f, 12.761f, 12.982f, 13.198f, 13.410f, 13.619f, 13.826f, 14.033f,
        14.237f, 14.437f, 14.633f, 14.826f, 15.017f, 15.206f, 15.395f, 15.584f, 15.774f, 15.966f,
    ];

    /// <summary>F(slope) × slip, with F piecewise linear through the table (F(0) = 0, flat beyond 2500).</summary>
    public static float getValue(float[] table, float slope, float slip)
    {
        float f;
        if (slope <= 50f) f = table[0] * slope / 50f;
        else if (slope >= 50f * 50f) f = table[49];
        else
        {
            int a = (int)MathF.Truncate(slope) / 50;
            f = table[a - 1] + (slope - 50f * a) * (table[a] - table[a - 1]) / 50f;
        }
        return f * slip;
    }

    /// <summary>The table argument at which F equals value/slip: the inverse of <see cref="getValue"/>.</summary>
    public static float getSlope(float[] table, float slip, float value)
    {
        float v = value / slip;
        if (v <= table[0]) return table[0] == 0f ? 0f : 50f * Math.Clamp(v / table[0], 0f, 1f);
        if (v >= table[49]) return 2500f;
        int lo = 0, hi = 49;
        while (hi - lo > 1)
        {
            int mid = (lo + hi) / 2;
            if (table[mid] < v) lo = mid; else hi = mid;
        }
        float t = (v - table[lo]) / (table[hi] - table[lo]);
        return 50f * (lo + 1) + t * 50f * (hi - lo);
    }

    public static Vector2 getPeakValue(float[] table, float grip, float gripRange, float drift) =>
        getSpLineMax(1f, getValue(table, grip, 1f), gripRange + 1f, getValue(table, drift, gripRange + 1f));

    /// <summary>(slip, value) at the maximum of the Hermite curve from the grip point to the drift point, sampled until the value first falls.</summary>
    public static Vector2 getSpLineMax(float slip0, float value0, float slip1, float value1)
    {
        float d = slip1 - slip0;
        int n = sampleCount(d);
        float b = (d / (d + 1f) + 1f) * mcT0;
        float c = (value0 / slip0 * slip1 - value0) * b;
        var best = new Vector2(slip0, float.NegativeInfinity);
        for (int i = 0; i <= n; i++)
        {
            float e = (float)i / n;
            float e2 = e * e, e3 = e2 * e;
            float h00 = 2f * e3 - 3f * e2 + 1f, h10 = e3 - 2f * e2 + e, h01 = 3f * e2 - 2f * e3, h11 = e3 - e2;
            float value = h00 * value0 + h10 * c + h01 * value1;
            if (value < best.Y) break;
            float slip = h00 * slip0 + h10 * (d * b) + h01 * slip1 + h11 * (d * mcT1);
            best = new Vector2(slip, value);
        }
        return best;
    }

    /// <summary>Number of samples <see cref="getSpLineMax"/> takes over a slip range.</summary>
    public static int sampleCount(float range) => float.IsInfinity(range) ? 10 : Math.Max(10, 10 * (int)MathF.Truncate(range));
}
