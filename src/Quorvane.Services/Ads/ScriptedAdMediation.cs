/*
 * Separates the two directions of the ad SDK so that a test controls both. Calls from the code
 * under test only store their arguments, set a flag or raise a count, and none of them triggers an
 * event. The test then plays the SDK's part through CompleteInitialisation and the Raise methods,
 * which run the subscribed handlers before returning. No order is enforced, so the test has to
 * raise events in the sequence it wants to examine.
 */
namespace Quorvane.Services;

/// <summary>An ad SDK driven by hand, for tests: records its calls, and its events are raised by the test.</summary>
public sealed class ScriptedAdMediation : IAdMediation
{
    public static readonly AdInfo Advert = new("scripted", "rewarded_video");
    public static readonly AdPlacement Placement = new("DefaultRewardedVideo", "Reward", 1);

    public event Action? InitializationCompleted;
    public event Action<ImpressionData>? ImpressionDataReady;
    public event Action<AdInfo>? RewardedVideoOpened;
    public event Action<AdInfo>? RewardedVideoClosed;
    public event Action<AdInfo>? RewardedVideoAvailable;
    public event Action? RewardedVideoUnavailable;
    public event Action<AdError, AdInfo>? RewardedVideoShowFailed;
    public event Action<AdPlacement, AdInfo>? RewardedVideoRewarded;
    public event Action<AdPlacement, AdInfo>? RewardedVideoClicked;

    /// <summary>
    /// One entry per Init call, so a repeated initialisation shows up as a second key; the ad units
    /// are not kept.
    /// </summary>
    public List<string> InitKeys { get; } = new();
    public int Shows { get; private set; }
    /// <summary>
    /// Kept in call order: a pause followed by a resume reads true, false.
    /// </summary>
    public List<bool> Pauses { get; } = new();
    public Dictionary<string, string> MetaData { get; } = new();
    public bool Validated { get; private set; }
    public bool TrackingNetwork { get; private set; }
    /// <summary>What <see cref="IsRewardedVideoAvailable"/> answers.</summary>
    public bool Available { get; set; } = true;

    public void ValidateIntegration() => Validated = true;

    /// <summary>
    /// A key set twice keeps only its last value.
    /// </summary>
    public void SetMetaData(string key, string value) => MetaData[key] = value;

    public void TrackNetworkState(bool track) => TrackingNetwork = track;

    public void Init(string appKey, params AdUnit[] adUnits) => InitKeys.Add(appKey);

    public bool IsRewardedVideoAvailable() => Available;

    /// <summary>
    /// Counts the call even while Available is false, and leaves Available unchanged; the outcome
    /// comes from the test.
    /// </summary>
    public void ShowRewardedVideo() => Shows++;

    public void OnApplicationPause(bool paused) => Pauses.Add(paused);

    /// <summary>
    /// Nothing is ever queued here, so a test needs no frames to get its events delivered.
    /// </summary>
    public void Dispatch(float deltaTime) { }

    /// <summary>
    /// Raises only this event; availability has to be announced separately with RaiseAvailable.
    /// </summary>
    public void CompleteInitialisation() => InitializationCompleted?.Invoke();

    public void RaiseRewarded() => RewardedVideoRewarded?.Invoke(Placement, Advert);

    public void RaiseClosed() => RewardedVideoClosed?.Invoke(Advert);

    public void RaiseOpened() => RewardedVideoOpened?.Invoke(Advert);

    public void RaiseClicked() => RewardedVideoClicked?.Invoke(Placement, Advert);

    public void RaiseImpression() => ImpressionDataReady?.Invoke(new ImpressionData("scripted", "{}"));

    public void RaiseAvailable() => RewardedVideoAvailable?.Invoke(Advert);

    public void RaiseUnavailable() => RewardedVideoUnavailable?.Invoke();

    public void RaiseShowFailed() => RewardedVideoShowFailed?.Invoke(new AdError(1, "scripted failure"), Advert);
}
