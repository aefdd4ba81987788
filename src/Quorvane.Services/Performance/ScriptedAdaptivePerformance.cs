namespace Quorvane.Services;

/// <summary>An adaptive-performance service whose warnings are raised by hand, for tests and the developer screens.</summary>
public sealed class ScriptedAdaptivePerformance(bool active = true) : IAdaptivePerformance
{
    public bool Active { get; } = active;
    public bool AutomaticPerformanceControl { get; set; }

    public event Action<ThermalWarningLevel>? ThermalEvent;

    public void Raise(ThermalWarningLevel level) => ThermalEvent?.Invoke(level);
}
