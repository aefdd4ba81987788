using Quorvane.Engine;
using Quorvane.Game;
using Quorvane.Game.Save;
using Quorvane.Services;
using Quorvane.Game.Tests.Support;
using Quorvane.Game.Scenes;

namespace Quorvane.Game.Tests.Scripts;

/// <summary>
/// A headless host with a manual clock and a temporary data folder, and a small start scene: the game manager,
/// a loading screen, a review screen, a new-multiplier template and fake saved and localised components.
/// </summary>
public sealed class StartSceneRig : IDisposable
{
    public static readonly DateTime Start = new(2026, 1, 15, 12, 0, 0, DateTimeKind.Local);

    private readonly TempFolder folder = new();

    public StartSceneRig(int gameManagers = 1, GameServices? services = null)
    {
        Clock = new ManualClock(Start);
        Log = new CapturingLogSink();
        Host = new HeadlessHost(new HostOptions { Seed = 1, Clock = Clock, DataPath = folder.Path, Preferences = new MemoryPreferenceStore(), Log = Log, Version = "1.2.3" });
        Host.Scenes.Register(0, "Start", scene => Build(gameManagers, services ?? GameServices.Local));
    }

    public HeadlessHost Host { get; }
    public ManualClock Clock { get; }
    public CapturingLogSink Log { get; }
    public string SavePath => folder.Path + "/UserData.dat";
    public GameManager Manager => GameManager.Instance!;

    // The objects of the latest build of the start scene.
    public GameObject LandingScreen { get; private set; } = null!;
    public GameObject ReviewScreen { get; private set; } = null!;
    public List<FakeSavedComponent> Saved { get; } = new();
    public List<FakeLocalisedComponent> Localised { get; } = new();

    /// <summary>Records that the saved components of every later build of the start scene fail to load.</summary>
    public Predicate<UserData>? FailingLoad { get; set; }

    /// <summary>Loads the start scene and runs the first frame, in which the manager begins.</summary>
    public void Launch()
    {
        Host.Scenes.LoadNow(0);
        Host.Step(HeadlessHost.DefaultDelta);
    }

    /// <summary>Writes a save made at the current clock time, as a previous run would have left it.</summary>
    public void WriteSave(Action<UserData> fill)
    {
        var data = new UserData { isInitiated = true, initialisedTime = Start.AddDays(-3) };
        fill(data);
        SaveFile.Write(SavePath, data);
    }

    public UserData ReadSave()
    {
        Assert.True(SaveFile.TryRead(SavePath, out var data));
        return data!;
    }

    private void Build(int gameManagers, GameServices services)
    {
        Saved.Clear();
        Localised.Clear();
        LandingScreen = new GameObject("LandingScreen");
        ReviewScreen = new GameObject("ReviewScreen");
        var reviewParent = new GameObject("Content", ReviewScreen);
        new GameObject("Title", reviewParent).AddComponent<Label>();
        new GameObject("Message", reviewParent).AddComponent<Label>();
        new GameObject("Icon", reviewParent);
        var accept = new GameObject("Accept", reviewParent);
        new GameObject("Label", accept).AddComponent<Label>();
        ReviewScreen.SetActive(false);

        var popUp = new GameObject("NewMultiplier");
        var content = new GameObject("Content", new GameObject("Panel", popUp));
        new GameObject("Title", content);
        new GameObject("Icon", content);
        new GameObject("Multiplier", content).AddComponent<Label>();
        popUp.SetActive(false);

        for (var i = 0; i < gameManagers; i++)
        {
            var manager = new GameObject("GameManager").AddComponent<GameManager>().WithServices(services);
            manager.currentMoneyText = new GameObject("Money", manager.GameObject).AddComponent<Label>();
            manager.currentPremiumText = new GameObject("Premium", manager.GameObject).AddComponent<Label>();
            manager.landingScreen = LandingScreen;
            manager.reviewScreen = ReviewScreen;
            manager.reviewObjParent = reviewParent;
            manager.newMultiplierScreen = popUp;
        }
        Saved.Add(new GameObject("Stations").AddComponent<FakeSavedComponent>());
        Saved.Add(new GameObject("Missions").AddComponent<FakeSavedComponent>());
        foreach (var saved in Saved) saved.FailsOn = FailingLoad;
        Localised.Add(new GameObject("Purchase").AddComponent<FakeLocalisedComponent>());
        Localised.Add(new GameObject("Travel").AddComponent<FakeLocalisedComponent>());
    }

    public void Dispose()
    {
        Host.Dispose();
        folder.Dispose();
    }
}
