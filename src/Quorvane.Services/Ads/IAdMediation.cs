namespace Quorvane.Services;

/// <summary>
/// The ad-mediation SDK for rewarded video. Its callbacks are raised from <see cref="Dispatch"/>, which the game
/// calls once a frame on the main thread, so handlers may change scene objects.
/// </summary>
public interface IAdMediation
{
    event Action? InitializationCompleted;
    event Action<ImpressionData>? ImpressionDataReady;
    event Action<AdInfo>? RewardedVideoOpened;
    event Action<AdInfo>? RewardedVideoClosed;
    event Action<AdInfo>? RewardedVideoAvailable;
    event Action? RewardedVideoUnavailable;
    event Action<AdError, AdInfo>? RewardedVideoShowFailed;
    event Action<AdPlacement, AdInfo>? RewardedVideoRewarded;
    event Action<AdPlacement, AdInfo>? RewardedVideoClicked;

    void ValidateIntegration();

    void SetMetaData(string key, string value);

    void TrackNetworkState(bool track);

    /// <summary>Starts the SDK; <see cref="InitializationCompleted"/> follows, at the SDK's pace.</summary>
    void Init(string appKey, params AdUnit[] adUnits);

    bool IsRewardedVideoAvailable();

    void ShowRewardedVideo();

    void OnApplicationPause(bool paused);

    /// <summary>Runs the SDK's main-thread work for a frame of <paramref name="deltaTime"/> seconds and delivers its pending callbacks.</summary>
    void Dispatch(float deltaTime);
}
