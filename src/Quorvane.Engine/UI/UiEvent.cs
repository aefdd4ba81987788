namespace Quorvane.Engine;

/// <summary>An event with listeners, as UI controls raise them. A copied control starts with the template's listeners and keeps its own from then on.</summary>
public sealed class UiEvent : ICopiedWithObject
{
    private readonly List<Action> listeners = new();

    public void AddListener(Action listener) => listeners.Add(listener);
    public void RemoveListener(Action listener) => listeners.Remove(listener);
    public void RemoveAllListeners() => listeners.Clear();

    public void Invoke()
    {
        foreach (var listener in listeners.ToArray()) HandlerCalls.Call(listener);
    }

    object ICopiedWithObject.CopyForClone()
    {
        var copy = new UiEvent();
        copy.listeners.AddRange(listeners);
        return copy;
    }
}

/// <summary>An event carrying a value (a switch's new state, a field's new text).</summary>
public sealed class UiEvent<T> : ICopiedWithObject
{
    private readonly List<Action<T>> listeners = new();

    public void AddListener(Action<T> listener) => listeners.Add(listener);
    public void RemoveListener(Action<T> listener) => listeners.Remove(listener);
    public void RemoveAllListeners() => listeners.Clear();

    public void Invoke(T value)
    {
        foreach (var listener in listeners.ToArray()) HandlerCalls.Call(listener, value);
    }

    object ICopiedWithObject.CopyForClone()
    {
        var copy = new UiEvent<T>();
        copy.listeners.AddRange(listeners);
        return copy;
    }
}
