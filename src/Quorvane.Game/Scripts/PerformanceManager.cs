using Quorvane.Engine;
using Quorvane.Services;

namespace Quorvane.Game;

/// <summary>Asks for 60 frames per second and drops to 30 while the device warns that it is throttling.</summary>
public sealed class PerformanceManager : Component
{
    private static readonly Singleton<PerformanceManager> Live = new();

    public static PerformanceManager? Instance => Live.Current;

    /// <summary>The device's service; set by the scene (the desktop's never warns).</summary>
    public IAdaptivePerformance ap = null!;

    protected override void Awake()
    {
        if (!Live.Claim(this)) Destroy(this);
    }

    protected override void Start()
    {
        if (!ap.Active) return;
        AppInfo.TargetFrameRate = 60;
        ap.ThermalEvent += OnThermalEvent;
        ap.AutomaticPerformanceControl = true;
    }

    public void OnThermalEvent(ThermalWarningLevel level)
    {
        AppInfo.TargetFrameRate = level switch
        {
            ThermalWarningLevel.NoWarning => 60,
            ThermalWarningLevel.ThrottlingImminent or ThermalWarningLevel.Throttling => 30,
            _ => AppInfo.TargetFrameRate,
        };
    }

    protected override void OnDestroy()
    {
        if (Live.Release(this)) ap.ThermalEvent -= OnThermalEvent;
    }
}
