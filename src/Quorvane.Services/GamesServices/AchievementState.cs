namespace Quorvane.Services;

/// <summary>What the games service holds for one achievement: its progress in percent and when it was completed, if it was.</summary>
public readonly record struct AchievementState(string Id, double Percent, DateTime? CompletedAt)
{
    public bool Completed => Percent >= 100.0;
}
