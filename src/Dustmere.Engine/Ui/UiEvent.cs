namespace Dustmere.Engine.Ui;

/// <summary>The listeners of a widget's event, called in the order they were added.</summary>
/// <remarks>A listener added or removed while the event runs takes effect from the next time: each call runs the
/// listeners present when it began. The list lives in the widget, so a copy made from a template has its own.</remarks>
public readonly struct UiEvent(List<Action> listeners)
{
    /// <summary>How many listeners there are.</summary>
    public int ListenerCount => listeners.Count;

    /// <summary>Adds a listener at the end.</summary>
    public void AddListener(Action listener) => listeners.Add(listener);

    /// <summary>Removes the last-added occurrence of a listener; nothing when it is not there.</summary>
    public void RemoveListener(Action listener)
    {
        var index = listeners.LastIndexOf(listener);
        if (index >= 0)
            listeners.RemoveAt(index);
    }

    /// <summary>Removes every listener.</summary>
    public void RemoveAllListeners() => listeners.Clear();

    /// <summary>Calls every listener present now, in order.</summary>
    public void Invoke()
    {
        foreach (var listener in listeners.ToArray())
            listener();
    }
}

/// <summary>The listeners of a widget's event that carries a value, called in the order they were added.</summary>
/// <remarks>As <see cref="UiEvent"/>: each call runs the listeners present when it began.</remarks>
public readonly struct UiEvent<T>(List<Action<T>> listeners)
{
    /// <summary>How many listeners there are.</summary>
    public int ListenerCount => listeners.Count;

    /// <summary>Adds a listener at the end.</summary>
    public void AddListener(Action<T> listener) => listeners.Add(listener);

    /// <summary>Removes the last-added occurrence of a listener; nothing when it is not there.</summary>
    public void RemoveListener(Action<T> listener)
    {
        var index = listeners.LastIndexOf(listener);
        if (index >= 0)
            listeners.RemoveAt(index);
    }

    /// <summary>Removes every listener.</summary>
    public void RemoveAllListeners() => listeners.Clear();

    /// <summary>Calls every listener present now, in order, with the value.</summary>
    public void Invoke(T value)
    {
        foreach (var listener in listeners.ToArray())
            listener(value);
    }
}
