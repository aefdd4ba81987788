namespace Quorvane.Services;

/// <summary>Where a local games service shows its achievements screen: a panel the game provides.</summary>
public interface IAchievementsScreen
{
    void Show(IReadOnlyList<AchievementState> achievements);
}
