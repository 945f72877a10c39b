/*
 * Turns hook calls into labelled text lines, so that a test can compare the order of calls across
 * several behaviours that write to one list.
 */
using System.Collections;
using TightSpot.Engine;

namespace TightSpot.Engine.Tests;

/// <summary>A behaviour that writes every hook it receives into a shared journal.</summary>
internal sealed class Recorder : Behaviour
{
    /// <summary>
    /// Starts as a list of its own, so hooks that run before a test assigns the shared list leave
    /// no line there.
    /// </summary>
    public List<string> Journal { get; set; } = new();
    public string Label { get; set; } = "";
    /// <summary>
    /// Runs after the wake line is written, which lets a test change other behaviours in the middle
    /// of waking.
    /// </summary>
    public Action<Recorder>? WhenWaking { get; set; }
    /// <summary>
    /// Off by default, so journals compared as a whole hold no step lines.
    /// </summary>
    public bool RecordsSteps { get; set; }

    protected internal override void OnWake()
    {
        Journal.Add($"wake {Label}");
        WhenWaking?.Invoke(this);
    }

    protected internal override void OnEnabled() => Journal.Add($"enable {Label}");
    protected internal override void OnStart() => Journal.Add($"start {Label}");
    protected internal override void OnPhysicsStep()
    {
        if (RecordsSteps)
            Journal.Add($"step {Label}");
    }

    protected internal override void OnFrame() => Journal.Add($"frame {Label}");
    protected internal override void OnAfterFrame() => Journal.Add($"after {Label}");
    protected internal override void OnDisabled() => Journal.Add($"disable {Label}");
    protected internal override void OnDestroyed() => Journal.Add($"destroyed {Label}");

    /// <summary>
    /// Never ends by itself. It writes its line before each wait, counting from 0, and calls wait
    /// anew each time, so the caller can vary the pause.
    /// </summary>
    public IEnumerator Ticks(Func<object?> wait)
    {
        for (int i = 0; ; i++)
        {
            Journal.Add($"tick {Label} {i}");
            yield return wait();
        }
    }
}
