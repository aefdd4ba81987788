namespace Quorvane.Engine;

/// <summary>
/// Base of every scene component.
///
/// Lifecycle, as the host runs it:
/// <list type="table">
/// <item>created on an active object: <c>Awake</c>, then <c>OnEnable</c> when enabled.
///   Inside a scene build or a copy, every Awake of the batch runs first (in begin order), then every OnEnable.</item>
/// <item>created on an inactive object: nothing until the object becomes active in the hierarchy.</item>
/// <item>first frame it is enabled: <c>Start</c>, at the start of the frame, in begin order, before any Update.</item>
/// <item>each frame while enabled and active: <c>FixedUpdate</c> (per fixed step), <c>Update</c>, then invocations
///   and routines, then the engine systems (tweens, UI, audio), then <c>LateUpdate</c>.</item>
/// <item>disabled, or its object deactivated: <c>OnDisable</c>; its routines stop.</item>
/// <item>destroyed: deferred to the end of the frame; <c>OnDisable</c> (if enabled), then <c>OnDestroy</c> (if it woke).
///   A component destroyed during its own Awake gets neither OnEnable nor Start.</item>
/// <item>focus, pause and quit reach every enabled component on an active object.</item>
/// </list>
/// Begin order is <see cref="ExecutionOrderAttribute"/> first, then creation order.
/// </summary>
public abstract class Component
{
    private bool enabled = true;

    internal bool Awoken;
    internal bool Started;
    internal bool LiveEnabled;
    internal bool PendingDestroy;
    internal bool Destroyed;
    internal long CreationIndex;
    internal int Order;

    public GameObject GameObject { get; internal set; } = null!;
    public Transform Transform => GameObject.Transform;
    public string Name => GameObject.Name;

    /// <summary>True once destroyed (or marked for destruction at the end of this frame).</summary>
    public bool IsDestroyed => Destroyed || PendingDestroy;
    public bool IsAlive => !IsDestroyed;

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            GameHost.RequireCurrent().Lifecycle.EnabledChanged(this);
        }
    }

    public bool IsActiveAndEnabled => LiveEnabled && !PendingDestroy && !Destroyed;

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void FixedUpdate() { }
    protected internal virtual void Update() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }
    protected internal virtual void OnApplicationFocus(bool hasFocus) { }
    protected internal virtual void OnApplicationPause(bool paused) { }
    protected internal virtual void OnApplicationQuit() { }

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInChildren<T>(includeInactive);
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentsInChildren<T>(includeInactive);

    /// <summary>Calls the parameterless method <paramref name="methodName"/> once, <paramref name="delay"/> game seconds from now.</summary>
    public void Invoke(string methodName, float delay) => GameHost.RequireCurrent().Invoker.Schedule(this, methodName, delay, -1f);

    /// <summary>Calls <paramref name="methodName"/> after <paramref name="first"/> seconds, then every <paramref name="period"/> seconds.</summary>
    public void InvokeRepeating(string methodName, float first, float period) => GameHost.RequireCurrent().Invoker.Schedule(this, methodName, first, period);

    public void CancelInvoke() => GameHost.Current?.Invoker.Cancel(this, null);
    public void CancelInvoke(string methodName) => GameHost.Current?.Invoker.Cancel(this, methodName);
    public bool IsInvoking() => GameHost.Current?.Invoker.IsInvoking(this, null) ?? false;
    public bool IsInvoking(string methodName) => GameHost.Current?.Invoker.IsInvoking(this, methodName) ?? false;

    /// <summary>Starts a routine: it runs at once up to its first yield. Yield null for the next frame, a <see cref="WaitSeconds"/> to wait game time, or another enumerator to run it to its end.</summary>
    public Routine StartRoutine(System.Collections.IEnumerator routine) => GameHost.RequireCurrent().Routines.Start(this, routine);
    public void StopRoutine(Routine? routine) => routine?.Stop();
    /// <summary>Stops this component's routines and its delayed calls.</summary>
    public void StopAllRoutines() => GameHost.Current?.Routines.StopAll(this);

    /// <summary>
    /// Calls <paramref name="call"/> with <paramref name="argument"/> after <paramref name="seconds"/> of game time, in the
    /// frame a routine that waited as long would resume in, and dropped as that routine would be: when this component is
    /// switched off or destroyed, or by <see cref="StopAllRoutines"/>. Pass a delegate made once: the call then makes no garbage.
    /// </summary>
    public void CallAfter(float seconds, Action<int> call, int argument) => GameHost.RequireCurrent().Routines.CallAfter(this, seconds, call, argument);

    public static void Destroy(Component component) => GameHost.RequireCurrent().Lifecycle.Destroy(component);
    public static void Destroy(GameObject gameObject) => GameObject.Destroy(gameObject);

    internal Component CloneShallow() => (Component)MemberwiseClone();

    internal void ResetEngineState()
    {
        Awoken = Started = LiveEnabled = PendingDestroy = Destroyed = false;
    }

    public override string ToString() => $"{GetType().Name} on {GameObject?.Name}";
}
