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

    /// <summary>True when a live load or a cargo template has the id; the condition logs the others.</summary>
    public static bool isKnownCargo(string cargoId)
    {
        if (string.IsNullOrEmpty(cargoId)) return false;
        foreach (var c in TzCargoObject.cargoObjects)
            if (c != null && c.cargoId == cargoId) return true;
        return Resources.Contains(CARGO_PATH + cargoId);
    }

    /// <summary>The warning tape of the name as a child of the volume, or none when the name is empty or has no template.</summary>
    public static GameObject? loadTape(Transform volume, string tapeName)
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
        return tape;
    }
}
