using Brumhall.Engine;

namespace Brumhall.Game;

/// <summary>
/// Base of every component whose state outlives a run. Registering hands it the list saved under its id in the
/// current profile and restores it at once; every save of the profile asks it to store its values again.
/// </summary>
public abstract class TzRestorableObject : Behaviour
{
    public string restorableObjectId = "";
    public List<TzRestorableXmlParameter> parameter = new();

    /// <summary>Reads the values with <see cref="GetParameter{T}"/> and applies them.</summary>
    public abstract void onRestore();

    /// <summary>Writes the values with <see cref="addParameter"/>.</summary>
    public abstract void onStore();

    /// <summary>True when saved data was found for the id and <see cref="onRestore"/> has run.</summary>
    public bool registerObject()
    {
        var saved = TzProfileManager.registerRestorableObject(this);
        if (saved == null)
        {
            parameter = new List<TzRestorableXmlParameter>();
            return false;
        }
        parameter = saved;
        try { onRestore(); }
        catch (Exception e) { Log.Error($"TzRestorableObject: restore of \"{restorableObjectId}\" failed: {e.Message}"); }
        return true;
    }

    public void unregisterObject() => TzProfileManager.removeRestorableObject(restorableObjectId);

    public List<TzRestorableXmlParameter> storeObject()
    {
        parameter.Clear();
        onStore();
        return parameter;
    }

    public void addParameter(string key, object? value) => parameter.Add(new TzRestorableXmlParameter(key, TzUtility.getString(value)));

    /// <summary>The first value stored under the key, or the type's zero value when there is none or it does not convert.</summary>
    public T? GetParameter<T>(string key)
    {
        foreach (var p in parameter)
        {
            if (p.id != key) continue;
            return TzUtility.GetValue(p.value, typeof(T)) is T t ? t : default;
        }
        return default;
    }

    public bool hasParameter(string key) => parameter.Exists(p => p.id == key);
}
