using System.Numerics;

namespace Brumhall.Game.TzGraph;

/// <summary>Cubic Bézier curves: points, samples and polyline lengths.</summary>
public static class BezierTools
{
    /// <summary>The samples of the last <see cref="calculateSteps"/> call; shared and overwritten by the next call.</summary>
    public static Vector3[] steps = new Vector3[30];

    static BezierTools() => TzGameStatics.register(typeof(BezierTools), TzStaticScope.Process, () => steps = new Vector3[30]);

    /// <summary>The curve at <paramref name="t"/>; t is not clamped, so values above 1 extrapolate.</summary>
    public static Vector3 calculate(Vector3 start, Vector3 controlA, Vector3 controlB, Vector3 end, float t)
    {
        float t2 = t * t, t3 = t2 * t;
        return start + (3f * controlA - 3f * start) * t + (3f * start - 6f * controlA + 3f * controlB) * t2
            + (end + 3f * controlA - start - 3f * controlB) * t3;
    }

    public static Vector3[] calculateSteps(Vector3 start, Vector3 controlA, Vector3 controlB, Vector3 end, int stepCount)
    {
        if (steps.Length != stepCount + 1) steps = new Vector3[Math.Max(0, stepCount + 1)];
        fill(steps, start, controlA, controlB, end, stepCount);
        return steps;
    }

    /// <summary>The same samples as <see cref="calculateSteps"/> in a new array owned by the caller.</summary>
    public static Vector3[] calculateOTHERSteps(Vector3 start, Vector3 controlA, Vector3 controlB, Vector3 end, int stepCount)
    {
        var result = new Vector3[Math.Max(0, stepCount + 1)];
        fill(result, start, controlA, controlB, end, stepCount);
        return result;
    }

    static void fill(Vector3[] into, Vector3 start, Vector3 controlA, Vector3 controlB, Vector3 end, int stepCount)
    {
        for (int i = 0; i < into.Length; i++)
            into[i] = calculate(start, controlA, controlB, end, stepCount == 0 ? 0f : i / (float)stepCount);
    }

    public static float calculateLength(Vector3 start, Vector3 controlA, Vector3 controlB, Vector3 end, int stepCount)
    {
        if (stepCount < 1) return 0f;
        var samples = calculateSteps(start, controlA, controlB, end, stepCount);
        float length = 0f;
        for (int i = 1; i <= stepCount; i++) length += Vector3.Distance(samples[i - 1], samples[i]);
        return length;
    }
}
