/*
 * Answers the vehicles' display calls, mostly with nothing or a fixed value; only a fill level is
 * kept, in fillStates, and the accelerometer answer follows a field the test sets. The nested
 * types are the test's handles on the driving inputs. A change to one calls the owner's write,
 * which works out that input's value from held, down and analog together.
 */
using System.Numerics;

namespace Brumhall.Game.Tests.Vehicles;

public sealed partial class RecordingServices
{
    public void showSpecialVehicleFunction(bool show, TzSpecialVehicleFunction function) { }
    public void setSpecialVehicleFunctionActive(bool active) { }
    public void showFillState(bool show) { }
    public void setFillState(float value) => fillStates.Add(value);
    public void showVehicleControls(string vehicleId, string mode, bool animate) { }
    public void hideVehicleControls(string vehicleId) { }
    public void showVehicleModeButton(bool show) { }
    public void setVehicleIcon(string vehicleId, string mode) { }
    public void resetMobileInput() { }
    public bool isTabletOpen() => false;
    public void closeTablet() { }
    public void setCameraCount(int current, int max) { }
    public void showHUD(bool show) { }
    public void showCameraIcons(bool show) { }
    public bool subscribeBackgroundPanel(Action<Vector2> drag, Action<bool> press) => false;

    public bool getAccelerometer() => accelerometer;
    public float getAccelerometerSensitivity() => 0.5f;
    public bool getHorizontalTilt() => false;
    public bool getAcceleratingSlider() => false;
    public bool getArcadeSteering() => false;
    public bool getEuroControls() => false;

    /// <summary>A set of input ids whose changes go straight into the input registry.</summary>
    public sealed class InputIds(RecordingServices owner)
    {
        readonly HashSet<string> ids = new();
        public bool Contains(string id) => ids.Contains(id);
        /// <summary>
        /// The set changes before write runs, because write reads it back: a held id becomes 1, a
        /// removed one 0.5 unless analog or down still names it.
        /// </summary>
        public void Add(string id) { ids.Add(id); owner.write(id); }
        public void Remove(string id) { ids.Remove(id); owner.write(id); }
        public void Clear()
        {
            // Copied first, since the ids are needed after the set is emptied; writing them before
            // that would leave them pressed.
            var was = ids.ToList();
            ids.Clear();
            foreach (var id in was) owner.write(id);
        }
    }

    /// <summary>Analog input values by id, written straight into the input registry.</summary>
    public sealed class InputValues(RecordingServices owner)
    {
        readonly Dictionary<string, float> values = new();
        public bool TryGet(string id, out float value) => values.TryGetValue(id, out value);
        public float this[string id]
        {
            get => values[id];
            // A value set here outranks held and down from then on, so 0.5 is how a test lets go.
            set { values[id] = value; owner.write(id); }
        }
    }
}
