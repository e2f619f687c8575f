/*
 * Supplies steps that do nothing each frame and only word, from the live condition or action, what
 * a stuck walk still waits for.
 */
using System.Globalization;
using Brumhall.Engine;

namespace Brumhall.Game.Tests.Missions.Walker.Steps;

/// <summary>What the player only waits out: a time, a camera flight, the loading screen.</summary>
public static class WaitSteps
{
    /// <summary>
    /// Kinds must be unique across the step groups, since WalkSteps puts them in one dictionary
    /// with Add, which throws on a duplicate.
    /// </summary>
    public static IEnumerable<WalkStep> all =>
    [
        WalkStep.Wait(nameof(TzConditionTimeout), (_, b) =>
        {
            // Started at 10 with 5 seconds to wait, a clock at 12.5 gives "2.5 of 5.0 s waited",
            // whatever the machine's culture.
            var t = (TzConditionTimeout)b;
            return string.Create(CultureInfo.InvariantCulture, $"{Time.time - t.startTime:0.0} of {t.seconds:0.0} s waited");
        }),
        WalkStep.Wait(nameof(TzConditionCameraMovementFinished), (_, _) =>
            TzCameraManager.cutsceneCameraActive ? "the camera flight has not finished" : "no camera flight runs to finish"),
        WalkStep.Wait(nameof(TzActionCameraMovement), (_, b) =>
            string.Create(CultureInfo.InvariantCulture, $"the camera flight is at {((TzActionCameraMovement)b).t:0.00} of 1")),
        WalkStep.Wait(nameof(TzConditionShowLoadingScreen), (_, b) =>
            $"the loading screen is {TzLoadingScreen.getState()}, asked to {(((TzConditionShowLoadingScreen)b).blendIn ? "show" : "hide")}"),
    ];
}
