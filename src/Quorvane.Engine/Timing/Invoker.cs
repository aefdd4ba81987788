/*
 * Holds a list of pending calls and fires the due ones each time Run is called. Schedule resolves
 * a method name to a delegate and stores it with a due time, while Cancel and IsInvoking search
 * the list by owner and, unless it is null, by name. Cancelling only sets a flag, so an action may
 * cancel or schedule calls while Run is walking the list; Run removes flagged entries at its end.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Quorvane.Engine;

/// <summary>Delayed and repeating calls of a component's parameterless methods by name, on game time.</summary>
internal sealed class Invoker(GameTime time)
{
    /// <summary>
    /// Absorbs rounding in the summed frame deltas, so a call due right now does not slip to a
    /// later frame.
    /// </summary>
    private const double Epsilon = 1e-6;
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo?> Methods = new();
    private readonly List<Entry> entries = new();

    public void Schedule(Component owner, string methodName, float delay, float period)
    {
        var method = Methods.GetOrAdd((owner.GetType(), methodName), key => FindMethod(key.Item1, key.Item2));
        if (method == null)
            throw new ArgumentException($"{owner.GetType().Name} has no parameterless method named '{methodName}' to invoke.", nameof(methodName));
        if (owner.IsDestroyed) return;
        var action = (Action)Delegate.CreateDelegate(typeof(Action), owner, method);
        entries.Add(new Entry(owner, methodName, action, time.Elapsed + Math.Max(0f, delay), period));
    }

    /// <summary>The most derived parameterless method of that name, including a base class's private one.</summary>
    private static MethodInfo? FindMethod(Type type, string name)
    {
        for (var current = type; current != null; current = current.BaseType)
        {
            var method = current.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly, Type.EmptyTypes);
            if (method != null) return method;
        }
        return null;
    }

    public void Cancel(Component owner, string? methodName)
    {
        foreach (var e in entries)
            if (e.Owner == owner && (methodName == null || e.Name == methodName)) e.Cancelled = true;
    }

    public bool IsInvoking(Component owner, string? methodName)
    {
        foreach (var e in entries)
            if (!e.Cancelled && e.Owner == owner && (methodName == null || e.Name == methodName)) return true;
        return false;
    }

    /// <summary>Runs every call that is due; a repeating call that fell behind catches up one period at a time.</summary>
    public void Run()
    {
        var now = time.Elapsed + Epsilon;
        // Taken before the loop, so a call scheduled by an action waits for the next Run even with
        // zero delay.
        var count = entries.Count;
        for (var i = 0; i < count; i++)
        {
            var e = entries[i];
            while (!e.Cancelled && e.Due <= now)
            {
                if (e.Owner.IsDestroyed) { e.Cancelled = true; break; }
                // Updated before the action runs, so a one-shot (negative period) no longer counts
                // as invoking inside its own action. With Due 1.0, Period 0.5 and now 2.1, the
                // action runs three times and Due ends at 2.5.
                if (e.Period < 0f) e.Cancelled = true;
                else e.Due = e.Period > 0f ? e.Due + e.Period : time.Elapsed;
                e.Action();
                // A zero period means once per Run; without this break its due time would stay at
                // the present and the loop would not end.
                if (e.Period <= 0f) break;
            }
        }
        entries.RemoveAll(e => e.Cancelled);
    }

    private sealed class Entry(Component owner, string name, Action action, double due, float period)
    {
        public Component Owner { get; } = owner;
        public string Name { get; } = name;
        public Action Action { get; } = action;
        public double Due { get; set; } = due;
        public float Period { get; } = period;
        public bool Cancelled { get; set; }
    }
}
