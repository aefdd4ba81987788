using Quorvane.Engine;
using Quorvane.Game.Save;
using Quorvane.Services;

namespace Quorvane.Game.Tests.Support;

/// <summary>Keeps every analytics event.</summary>
public sealed class RecordingAnalytics : IAnalytics
{
    public List<(string Name, AnalyticsParameter[] Parameters)> Events { get; } = new();

    public List<bool> Collection { get; } = new();
    public TaskCompletionSource<DependencyStatus> DependencyCheck { get; } = new();

    public void LogEvent(string name, params AnalyticsParameter[] parameters) => Events.Add((name, parameters));

    public Task<DependencyStatus> CheckAndFixDependenciesAsync() => DependencyCheck.Task;

    public void SetAnalyticsCollectionEnabled(bool enabled) => Collection.Add(enabled);
}

/// <summary>Records what the game manager hands to a component with saved state; fails on records it is told to.</summary>
public sealed class FakeSavedComponent : Component, IData
{
    public readonly List<UserData> Loaded = new();
    public int Saves;
    public Predicate<UserData>? FailsOn;

    public void LoadData(UserData data)
    {
        Loaded.Add(data);
        if (FailsOn?.Invoke(data) == true) throw new InvalidOperationException("this record cannot be loaded");
    }

    public void SaveData(ref UserData data) => Saves++;
}

/// <summary>Records every language it is sent.</summary>
public sealed class FakeLocalisedComponent : Component, ILocalisation
{
    public readonly List<int> Languages = new();

    public void UpdateLocalisation(int newLanguage) => Languages.Add(newLanguage);
}

/// <summary>A review manager whose request fails, or succeeds and counts launches.</summary>
public sealed class FakeReviewManager(bool requestFails) : IReviewManager
{
    public int Launches;

    public Task<ReviewInfo> RequestReviewFlowAsync() =>
        requestFails ? Task.FromException<ReviewInfo>(new InvalidOperationException("no review now")) : Task.FromResult(new ReviewInfo());

    public Task LaunchReviewFlowAsync(ReviewInfo info)
    {
        Launches++;
        return Task.CompletedTask;
    }
}
