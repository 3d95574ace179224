namespace Dustmere.Game.Settings;

public sealed partial class Settings
{
    /// <summary>Appends a listener to a float setting and returns the setting's stored value.</summary>
    public float AddFloatSettingListener(EditableSettings setting, FloatSettingDelegate newListener)
    {
        var (value, listeners) = Pair(floatSettings, setting);
        floatSettings[setting] = (value, listeners + newListener);
        return value;
    }

    /// <summary>Appends a listener to a bool setting and returns the setting's stored value.</summary>
    public bool AddBoolSettingListener(EditableSettings setting, BoolSettingDelegate newListener)
    {
        var (value, listeners) = Pair(boolSettings, setting);
        boolSettings[setting] = (value, listeners + newListener);
        return value;
    }

    /// <summary>Appends a listener to a string setting and returns the setting's stored value.</summary>
    public string AddStringSettingListener(EditableSettings setting, StringSettingDelegate newListener)
    {
        var (value, listeners) = Pair(stringSettings, setting);
        stringSettings[setting] = (value, listeners + newListener);
        return value;
    }

    /// <summary>Stores a float setting, keeping its listeners, and calls them with <paramref name="notified"/>.</summary>
    private void StoreAndNotify(EditableSettings setting, float value, float notified)
    {
        var listeners = Pair(floatSettings, setting).Listeners;
        floatSettings[setting] = (value, listeners);
        listeners?.Invoke(notified);
    }

    private void StoreAndNotify(EditableSettings setting, bool value)
    {
        var listeners = Pair(boolSettings, setting).Listeners;
        boolSettings[setting] = (value, listeners);
        listeners?.Invoke(value);
    }

    private void StoreAndNotify(EditableSettings setting, string value, bool notify = true)
    {
        var listeners = Pair(stringSettings, setting).Listeners;
        stringSettings[setting] = (value, listeners);
        if (notify)
            listeners?.Invoke(value);
    }

    private static TPair Pair<TPair>(Dictionary<EditableSettings, TPair> map, EditableSettings setting) =>
        map.TryGetValue(setting, out var pair)
            ? pair
            : throw new ArgumentException($"{setting} is not a setting of this kind.", nameof(setting));
}
