using Quorvane.Services;

namespace Quorvane.Game.Scenes;

/// <summary>
/// The outside services the start scene hands to its components. Each build of the scene asks for its own, as the
/// components of a rebuilt plant subscribe to them afresh. The desktop runs on the local stand-ins.
/// </summary>
public sealed record GameServices
{
    public required Func<IAnalytics> Analytics { get; init; }
    public required Func<IOnlineServices> Online { get; init; }
    public required Func<IAdMediation> Ads { get; init; }
    public required Func<IConsentManager> Consent { get; init; }
    public required Func<ILocalNotifications> Notifications { get; init; }
    public required Func<IReviewManager> Review { get; init; }
    public required Func<IAdaptivePerformance> Performance { get; init; }

    /// <summary>Makes the games service for the achievement ids, showing its achievements on the given panel.</summary>
    public required Func<IReadOnlyList<string>, IAchievementsScreen?, IGamesServices> Games { get; init; }

    public static GameServices Local { get; } = new()
    {
        Analytics = () => new LocalAnalytics(),
        Online = () => new LocalOnlineServices(),
        Ads = () => new LocalAdMediation(),
        Consent = () => new LocalConsentManager(),
        Notifications = () => new LocalNotifications(),
        Review = () => new LocalReviewManager(),
        Performance = () => new DesktopAdaptivePerformance(),
        Games = (ids, screen) => new LocalGamesServices(ids, screen),
    };
}
