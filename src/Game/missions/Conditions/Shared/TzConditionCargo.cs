using Brumhall.Engine;

namespace Brumhall.Game;

/// <summary>How the conditions find loads: in event parameters, by cargo id, and the tape around a delivery zone.</summary>
public static class TzConditionCargo
{
    public const string MARKER_PATH = "Objects/Elements/";
    public const string CARGO_PATH = "Objects/Cargo/";

    /// <summary>The load an event parameter carries, as the component itself or as its object; none for anything else.</summary>
    public static TzCargoObject? cargoIn(TzEventParameter p, string key)
    {
        if (!p.parameter.TryGetValue(key, out var value) || value == null) return null;
        if (value is TzCargoObject cargo) return cargo == null ? null : cargo;
        if (value is GameObject go) return go == null ? null : go.GetComponent<TzCargoObject>();
        if (value is Component c) return c == null ? null : c.GetComponent<TzCargoObject>();
        return null;
    }

    /// <summary>True when a live load or a cargo template carries the id; the condition logs the others.</summary>
    public static bool isKnownCargo(string cargoId)
    {
        if (string.IsNullOrEmpty(cargoId)) return false;
        foreach (var c in TzCargoObject.cargoObjects)
            if (c != null && c.cargoId == cargoId) return true;
        foreach (var template in Resources.LoadAll<GameObject>(CARGO_PATH))
        {
            var c = template.GetComponent<TzCargoObject>();
            if (c != null && c.cargoId == cargoId) return true;
        }
        return false;
    }

    /// <summary>
    /// The warning tape of the name as a child of the volume, or none when the name is empty or has no template. The
    /// tape templates are drawn round the unit square on the ground, so the tape is stretched to the zone's footprint.
    /// </summary>
    public static GameObject? loadTape(Transform volume, string tapeName, System.Numerics.Vector3 footprint)
    {
        if (string.IsNullOrEmpty(tapeName)) return null;
        var template = Resources.Load<GameObject>(MARKER_PATH + tapeName);
        if (template == null)
        {
            Log.Info($"TzConditionCargo: no tape \"{MARKER_PATH}{tapeName}\"; the zone is shown without it");
            return null;
        }
        var tape = EngineObject.Instantiate(template!, volume, false);
        tape.transform.localPosition = System.Numerics.Vector3.Zero;
        tape.transform.localEulerAngles = System.Numerics.Vector3.Zero;
        tape.transform.localScale = new System.Numerics.Vector3(footprint.X, 1f, footprint.Z);
        return tape;
    }
}
