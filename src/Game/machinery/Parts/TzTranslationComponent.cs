/*
 * Slides a part along one local axis by two analog buttons, with hydraulic sound. processInputs
 * moves translationState, and setTranslation maps it through the border values and the curve to a
 * coordinate. That call also leaves the normalised value in state, which processInputs then reads
 * to decide whether the sound should end.
 */
using System.Numerics;
using Brumhall.Engine;

namespace Brumhall.Game;

/// <summary>A part (telescope, outrigger, mast) that slides along one local axis by a state of 0..1.</summary>
public class TzTranslationComponent : TzHydraulicPartComponent
{
    public string buttonForwardName = "";
    public string buttonForwardDefaultKey = "";
    public string buttonBackwardName = "";
    public string buttonBackwardDefaultKey = "";
    public float translationSpeed = 1;
    public TzAxis translationAxis = TzAxis.AxisX;
    public Vector2 minMaxTranslationValues;
    public TzCurve translationCurve = new();
    public Vector2 borderValues = new(0, 1);
    public float startTranslationState;
    public float translationState;
    /// <summary>
    /// Normalised translationState, not clamped, so it can leave 0..1 when the borders are narrower
    /// than that range.
    /// </summary>
    float state;
    public float inputThreshold = 0.6f;

    protected override void Awake()
    {
        if (inputDefinitions.Length == 0)
            inputDefinitions = TzTwoButtonDrive.definitions(buttonForwardName, buttonForwardDefaultKey, buttonBackwardName, buttonBackwardDefaultKey);
        // The template's present state is the start state.
        startTranslationState = translationState;
        setTranslation();
    }

    public void setTranslation()
    {
        // Borders 0 and 0.5 turn a translationState of 0.6 into 1.2. Equal borders would divide by
        // zero.
        state = (translationState - borderValues.X) / (borderValues.Y - borderValues.X);
        float f = MathUtil.Clamp01(translationCurve.Evaluate(state));
        // Limits 1 and 5 with f = 0.25 give 2; the other two coordinates keep their present
        // values.
        float coordinate = minMaxTranslationValues.X + (minMaxTranslationValues.Y - minMaxTranslationValues.X) * f;
        var p = transform.localPosition;
        switch (translationAxis)
        {
            case TzAxis.AxisX: p.X = coordinate; break;
            case TzAxis.AxisY: p.Y = coordinate; break;
            case TzAxis.AxisZ: p.Z = coordinate; break;
            default: return;
        }
        transform.localPosition = p;
    }

    public override void processInputs()
    {
        engine.capture(this, turnUpEngine);
        float rate = TzTwoButtonDrive.read(this, buttonForwardName, buttonBackwardName, inputThreshold, out float v);
        if (rate == 0)
        {
            stop();
            return;
        }
        translationState = MathUtil.Clamp01(translationState + rate * Time.deltaTime * translationSpeed);
        setTranslation();
        engine.moving(this, turnUpEngine, v);
        // Needs the state setTranslation has just written. Only forward travel counts, so moving
        // back from beyond a border still sounds.
        bool outside = rate > 0 && (state < 0 || state > 1);
        if (translationState == 0 || translationState == 1 || outside)
        {
            // Follows engine.moving, so the part registered there is withdrawn again at the end of
            // travel.
            stop();
            return;
        }
        startAudioLoop();
        setPitch(v);
    }

    public override void ResetComponent()
    {
        translationState = startTranslationState;
        setTranslation();
    }
}
