namespace Quorvane.Services;

/// <summary>A desktop never throttles: the service runs and never warns.</summary>
public sealed class DesktopAdaptivePerformance : IAdaptivePerformance
{
    public bool Active => true;
    public bool AutomaticPerformanceControl { get; set; }

    public event Action<ThermalWarningLevel> ThermalEvent
    {
        add { }
        remove { }
    }
}
