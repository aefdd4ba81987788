namespace Quorvane.Services;

/// <summary>What the ad SDK tells about one advert: the network that served it and its ad unit.</summary>
public sealed record AdInfo(string AdNetwork, string AdUnit);

/// <summary>The placement a rewarded video was watched in, with the reward it carries.</summary>
public sealed record AdPlacement(string PlacementName, string RewardName, int RewardAmount);

/// <summary>Why the SDK could not show an advert.</summary>
public sealed record AdError(int Code, string Description);

/// <summary>Revenue data of one shown advert, as text and as the SDK's raw form.</summary>
public sealed record ImpressionData(string Text, string RawData);

/// <summary>The kinds of advert the SDK can be initialised for.</summary>
public enum AdUnit
{
    RewardedVideo,
}
