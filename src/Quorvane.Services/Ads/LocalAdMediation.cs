using Quorvane.Engine;

namespace Quorvane.Services;

/// <summary>
/// Stands in for the ad-mediation SDK on the desktop. Initialisation completes at the first dispatch after it was
/// asked for (the next frame at the latest), and a video is then available. A rewarded "video" plays for
/// <see cref="PlaySeconds"/> (the game draws its card and countdown from <see cref="Showing"/> and
/// <see cref="SecondsLeft"/>) and reports rewarded, then closed. Nothing leaves the machine.
/// </summary>
public sealed class LocalAdMediation : IAdMediation
{
    public const float PlaySeconds = 5f;
    private static readonly AdInfo Advert = new("local", "rewarded_video");
    private static readonly AdPlacement Placement = new("DefaultRewardedVideo", "Reward", 1);

    private bool initialising;
    private bool initialised;
    private bool paused;

    public event Action? InitializationCompleted;
    public event Action<ImpressionData>? ImpressionDataReady;
    public event Action<AdInfo>? RewardedVideoOpened;
    public event Action<AdInfo>? RewardedVideoClosed;
    public event Action<AdInfo>? RewardedVideoAvailable;
    // No network to lose and no advert to click: the stand-in never raises these two.
    public event Action? RewardedVideoUnavailable { add { } remove { } }
    public event Action<AdError, AdInfo>? RewardedVideoShowFailed;
    public event Action<AdPlacement, AdInfo>? RewardedVideoRewarded;
    public event Action<AdPlacement, AdInfo>? RewardedVideoClicked { add { } remove { } }

    /// <summary>A stand-in video is playing.</summary>
    public bool Showing { get; private set; }

    /// <summary>Seconds of the playing video still to run.</summary>
    public float SecondsLeft { get; private set; }

    public void ValidateIntegration() => Log.Info("Ad SDK: local stand-in, nothing to validate");

    public void SetMetaData(string key, string value) => Log.Info($"Ad SDK meta data {key}={value}");

    public void TrackNetworkState(bool track) => Log.Info("Ad SDK network tracking " + (track ? "on" : "off"));

    public void Init(string appKey, params AdUnit[] adUnits)
    {
        // The key is a setting of the game; it is never written out.
        Log.Info("Ad SDK initialising for " + string.Join(", ", adUnits));
        if (!initialised) initialising = true;
    }

    public bool IsRewardedVideoAvailable() => initialised && !Showing;

    public void ShowRewardedVideo()
    {
        if (!IsRewardedVideoAvailable())
        {
            RewardedVideoShowFailed?.Invoke(new AdError(509, "No video ready"), Advert);
            return;
        }
        Showing = true;
        SecondsLeft = PlaySeconds;
        RewardedVideoOpened?.Invoke(Advert);
        ImpressionDataReady?.Invoke(new ImpressionData("local rewarded video", "{}"));
    }

    public void OnApplicationPause(bool isPaused) => paused = isPaused;

    public void Dispatch(float deltaTime)
    {
        if (paused) return;
        if (initialising)
        {
            initialising = false;
            initialised = true;
            InitializationCompleted?.Invoke();
            RewardedVideoAvailable?.Invoke(Advert);
        }
        if (!Showing) return;
        SecondsLeft = Math.Max(0f, SecondsLeft - deltaTime);
        if (SecondsLeft > 0f) return;
        Showing = false;
        RewardedVideoRewarded?.Invoke(Placement, Advert);
        RewardedVideoClosed?.Invoke(Advert);
        RewardedVideoAvailable?.Invoke(Advert);
    }
}
