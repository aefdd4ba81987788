namespace Quorvane.Engine;

/// <summary>
/// Runs the game: owns the scenes, time, random source, clock, preferences, log and input, and steps frames.
/// Only one host is current at a time; the static facades (Time, GameRandom, Clock, Preferences, Log, Input, SceneManager) read it.
///
/// A frame: time advances; requested scene loads happen; the pointer goes to the UI, else the world;
/// Start runs for new components; the fixed steps run (with their hooks); the before-update hook; Update;
/// invocations and routines; the engine systems; LateUpdate; the after-update hook; deferred destroys.
/// </summary>
public class GameHost : IDisposable
{
    private readonly List<IEngineSystem> systems = new();
    private float fixedAccumulator;

    public GameHost(HostOptions options)
    {
        Time = new GameTime();
        Random = new RandomSource(options.Seed);
        Clock = options.Clock;
        LogSink = options.Log;
        // Current before the preferences file is read, so a damaged file is logged to this host's log.
        Current = this;
        DataPath = options.DataPath ?? AppInfo.DefaultDataPath();
        Unsaved = new UnsavedWarning();
        Preferences = options.Preferences ?? new FilePreferenceStore(Path.Combine(DataPath, "preferences.txt"), Unsaved);
        Version = options.Version ?? AppInfo.DefaultVersion();
        DeveloperBuild = options.DeveloperBuild;
        ContinueAfterHandlerError = options.ContinueAfterHandlerError;
        ScreenWidth = options.ScreenWidth;
        ScreenHeight = options.ScreenHeight;
        ScreenRefreshRate = options.ScreenRefreshRate;
        Input = new InputState();
        Hooks = new FrameHooks();
        Camera.ResetAll();
        Lifecycle = new Lifecycle(this);
        Invoker = new Invoker(Time);
        Routines = new RoutineRunner(Time);
        Pointer = new PointerDispatcher(this);
        Scenes = new SceneSystem(this);
        Tweens = new TweenManager(Time);
        AddSystem(Tweens);
        Ui = new UiSystem();
        AddSystem(Ui);
        UiPointerRouter = Ui.Router;
        Audio = new AudioSystem();
        AddSystem(Audio);
    }

    public static GameHost? Current { get; private set; }

    internal static GameHost RequireCurrent() => Current ?? throw new InvalidOperationException("No game host is running.");

    public GameTime Time { get; }
    public RandomSource Random { get; }
    public IClock Clock { get; }
    public ILogSink LogSink { get; }
    public IPreferenceStore Preferences { get; }
    public string DataPath { get; }
    /// <summary>The one line that says the data folder cannot be written, shared by the save and the preferences.</summary>
    public UnsavedWarning Unsaved { get; }
    public string Version { get; }
    public bool DeveloperBuild { get; }
    public bool ContinueAfterHandlerError { get; }
    public int TargetFrameRate { get; set; } = -1;
    public int ScreenWidth { get; set; }
    public int ScreenHeight { get; set; }
    public int ScreenRefreshRate { get; set; }
    public InputState Input { get; }
    public FrameHooks Hooks { get; }
    public SceneSystem Scenes { get; }
    public TweenManager Tweens { get; }
    public UiSystem Ui { get; }
    public AudioSystem Audio { get; }
    internal Lifecycle Lifecycle { get; }
    internal Invoker Invoker { get; }
    internal RoutineRunner Routines { get; }
    internal PointerDispatcher Pointer { get; }

    public IUiPointerRouter? UiPointerRouter
    {
        get => Pointer.UiRouter;
        set => Pointer.UiRouter = value;
    }

    public int LiveComponentCount => Lifecycle.LiveComponentCount;

    public void AddSystem(IEngineSystem system) => systems.Add(system);

    public T? GetSystem<T>() where T : class, IEngineSystem
    {
        foreach (var s in systems)
            if (s is T t) return t;
        return null;
    }

    /// <summary>Runs one frame of <paramref name="deltaTime"/> seconds.</summary>
    public void Step(float deltaTime)
    {
        Current = this;
        Time.Advance(deltaTime);
        Scenes.CommitRequests();
        Pointer.Dispatch();
        Lifecycle.RunStarts();

        fixedAccumulator += Time.DeltaTime;
        while (fixedAccumulator >= Time.FixedDeltaTime && Time.FixedDeltaTime > 0f)
        {
            fixedAccumulator -= Time.FixedDeltaTime;
            Hooks.RaiseBeforeFixedUpdate();
            Lifecycle.RunFixedUpdates();
            Hooks.RaiseAfterFixedUpdate();
        }

        Hooks.RaiseBeforeUpdate();
        Lifecycle.RunUpdates();
        Invoker.Run();
        Routines.Run();
        foreach (var system in systems) system.Step(Time.DeltaTime);
        Lifecycle.RunLateUpdates();
        Hooks.RaiseAfterUpdate();
        Lifecycle.CommitDestroys();
    }

    public void SendFocus(bool hasFocus)
    {
        foreach (var c in Lifecycle.EnabledComponents()) c.OnApplicationFocus(hasFocus);
        Lifecycle.CommitDestroys();
    }

    public void SendPause(bool paused)
    {
        foreach (var c in Lifecycle.EnabledComponents()) c.OnApplicationPause(paused);
        Lifecycle.CommitDestroys();
    }

    public void SendQuit()
    {
        foreach (var c in Lifecycle.EnabledComponents()) c.OnApplicationQuit();
    }

    public virtual void Dispose()
    {
        if (Current != this) return;
        Scenes.DestroyEverything();
        Current = null;
        GC.SuppressFinalize(this);
    }
}
