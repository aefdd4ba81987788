namespace tarnel.Core.Runtime;

/// <summary>A value with a switch saying whether it is in use; the value is kept while switched off.</summary>
[Serializable]
public class Optional<T>
{
    public bool Enabled;
    public T Value;

    public Optional(T value)
    {
        Value = value;
        Enabled = true;
    }

    public void IfEnabled(Action<T> action)
    {
        if (Enabled) action(Value);
    }

    public static implicit operator T(Optional<T> optional) => optional.Value;

    public static implicit operator bool(Optional<T> optional) => optional.Enabled;
}
