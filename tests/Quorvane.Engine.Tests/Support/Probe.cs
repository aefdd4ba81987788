/*
 * Reports engine callbacks to Journal.Current, which throws without a journal, so a host that has
 * one must be current whenever a callback runs. Subclasses that override a callback call the base
 * to keep its entry.
 */
using Quorvane.Engine;

namespace Quorvane.Engine.Tests.Support;

/// <summary>Writes each lifecycle call to the journal as "ObjectName.Call".</summary>
internal class Probe : Component
{
    protected void Note(string call) => Journal.Current.Add($"{Name}.{call}");

    protected internal override void Awake() => Note(nameof(Awake));
    protected internal override void OnEnable() => Note(nameof(OnEnable));
    protected internal override void Start() => Note(nameof(Start));
    protected internal override void Update() => Note(nameof(Update));
    protected internal override void OnDisable() => Note(nameof(OnDisable));
    protected internal override void OnDestroy() => Note(nameof(OnDestroy));
}
