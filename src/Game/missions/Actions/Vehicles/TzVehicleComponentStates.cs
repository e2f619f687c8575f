/*
 * apply matches each name against the GameObject names of the target's working parts and hands
 * every match to setState, which uses reflection to find the known fields the part's class has.
 * After each name all the parts found are stepped, so a later name is set on top of the earlier
 * one's results.
 */
using System.Reflection;
using Brumhall.Engine;

namespace Brumhall.Game;

/// <summary>
/// Puts named working parts of a vehicle or trailer into given states: a free rotation by its angle, other parts
/// through their state fields. Only these five field names are ever written, whatever the mission file says.
/// </summary>
public static class TzVehicleComponentStates
{
    /// <summary>
    /// names and states pair up by index: names[1] takes states[1], so states needs an entry for
    /// every name that matches. Parts sharing a name all get the same state.
    /// </summary>
    public static void apply(GameObject target, List<string> names, List<float> states)
    {
        if (names.Count == 0) return;
        var components = target.GetComponentsInChildren<TzVehicleComponent>(false);
        for (int i = 0; i < names.Count; i++)
        {
            foreach (var c in components)
                if (c.gameObject.name == names[i]) setState(c, states[i]);
            foreach (var c in components)
            {
                c.processInputs();
                c.updateComponent();
                c.fixedUpdateComponent();
            }
        }
    }

    static void setState(TzVehicleComponent c, float state)
    {
        // Tests the exact type, so a subclass goes on to the field search below.
        if (c.GetType() == typeof(TzRotationFreeComponent))
        {
            ((TzRotationFreeComponent)c).setRotation(state);
            return;
        }
        foreach (var field in c.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            switch (field.Name)
            {
                // The type test keeps SetValue from throwing, as a float cannot go into an int
                // field. The write comes first because updateComponent and setRotation are not
                // passed the value.
                case "rotationState" when field.FieldType == typeof(float):
                    field.SetValue(c, state);
                    c.updateComponent();
                    if (c.GetType() == typeof(TzRotationLimitComponent)) ((TzRotationLimitComponent)c).setRotation();
                    break;
                case "startRotationState" or "startTranslationState":
                    c.updateComponent();
                    break;
                case "moveUp" when field.FieldType == typeof(bool):
                    field.SetValue(c, true);
                    c.updateComponent();
                    break;
                case "translationState" when field.FieldType == typeof(float):
                    field.SetValue(c, state);
                    c.updateComponent();
                    // Unlike the exact test for the rotation limit, this also takes in subclasses.
                    if (c is TzTranslationComponent t) t.setTranslation();
                    break;
            }
        }
    }
}
