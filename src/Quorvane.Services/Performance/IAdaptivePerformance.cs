namespace Quorvane.Services;

public enum ThermalWarningLevel
{
    Unknown,
    NoWarning,
    ThrottlingImminent,
    Throttling,
}

/// <summary>The device's adaptive-performance service: whether it runs, its thermal warnings and its automatic control.</summary>
public interface IAdaptivePerformance
{
    bool Active { get; }
    bool AutomaticPerformanceControl { get; set; }
    event Action<ThermalWarningLevel> ThermalEvent;
}
