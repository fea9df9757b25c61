/*
 * Records the lifecycle of one component so that tests can check the order and number of its
 * callbacks. Creation, start and update call an optional hook after their own bookkeeping, so a
 * hook finds the journal entry and the counter already in place. Tests read the public journal and
 * counters between frames.
 */
using Hitchyard.Engine;

namespace Hitchyard.Engine.Tests.Core;

/// <summary>Writes every callback it receives as "name:Callback" into a shared journal.</summary>
public class Probe : Behaviour
{
    public List<string> Journal = new();
    public Action<Probe>? WhenCreated, WhenStarted, WhenUpdated;
    public int Updates, PhysicsSteps, LateUpdates;

    private void Note(string what) => Journal.Add($"{Name}:{what}");

    protected override void OnCreate() { Note("Create"); WhenCreated?.Invoke(this); }
    protected override void OnEnable() => Note("Enable");
    protected override void OnStart() { Note("Start"); WhenStarted?.Invoke(this); }
    protected override void OnPhysicsStep() { PhysicsSteps++; }
    /// <summary>
    /// Each call is counted, but only the first is noted, so the journal stays short however many
    /// frames run.
    /// </summary>
    protected override void OnUpdate() { Updates++; if (Updates == 1) Note("Update"); WhenUpdated?.Invoke(this); }
    protected override void OnLateUpdate() { LateUpdates++; if (LateUpdates == 1) Note("LateUpdate"); }
    protected override void OnDisable() => Note("Disable");
    protected override void OnDestroy() => Note("Destroy");
    protected override void OnApplicationPause(bool paused) => Note(paused ? "Pause" : "Resume");

    public int Fired;
    public void Fire() { Fired++; Note("Fire"); }
    public void Other() => Note("Other");
}
