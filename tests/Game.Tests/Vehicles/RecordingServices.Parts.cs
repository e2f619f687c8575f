namespace Brumhall.Game.Tests.Vehicles;

public sealed partial class RecordingServices
{
    /// <summary>The display the vehicles see: quiet but for the fill gauge, with the accelerometer option of the stand-in.</summary>
    sealed class Display(RecordingServices owner) : TzQuietVehicleDisplay
    {
        public override void setFillState(float value) => owner.fillStates.Add(value);
        public override bool getAccelerometer() => owner.accelerometer;
    }

    /// <summary>A set of input ids whose changes go straight into the input registry.</summary>
    public sealed class InputIds(RecordingServices owner)
    {
        readonly HashSet<string> ids = new();
        public bool Contains(string id) => ids.Contains(id);
        public void Add(string id) { ids.Add(id); owner.write(id); }
        public void Remove(string id) { ids.Remove(id); owner.write(id); }
        public void Clear()
        {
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
            set { values[id] = value; owner.write(id); }
        }
    }
}
