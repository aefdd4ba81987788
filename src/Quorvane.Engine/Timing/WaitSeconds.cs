namespace Quorvane.Engine;

/// <summary>Yielded from a routine: resume after this many game seconds.</summary>
public sealed class WaitSeconds(float seconds)
{
    public float Seconds { get; } = seconds;
}
