using System.Collections;

namespace TightSpot.Engine;

/// <summary>Holds every running timed sequence and resumes them once per frame, in start order.</summary>
public sealed class SequenceScheduler
{
    private readonly List<Sequence> _running = new();
    private readonly GameTime _time;
    private readonly DeveloperLog _log;

    internal SequenceScheduler(GameTime time, DeveloperLog log)
    {
        _time = time;
        _log = log;
    }

    public int RunningCount => _running.Count;

    internal Sequence Start(Behaviour owner, IEnumerator steps)
    {
        var sequence = new Sequence(owner, steps);
        if (!owner.Owner.ActiveInHierarchy || owner.Owner.IsDestroyed)
        {
            // Nothing runs on an inactive object; the sequence is over before it began.
            sequence.Stop();
            return sequence;
        }
        // Run up to the first wait now, as the caller expects its first lines to take effect at once.
        sequence.Advance(_time, _log);
        if (!sequence.IsFinished)
            _running.Add(sequence);
        return sequence;
    }

    internal void StopAll(Behaviour owner)
    {
        foreach (var sequence in _running)
            if (sequence.Owner == owner)
                sequence.Stop();
    }

    internal void StopAllOf(SceneObject owner)
    {
        foreach (var sequence in _running)
            if (sequence.Owner.Owner == owner)
                sequence.Stop();
    }

    internal void ResumeAll()
    {
        // Sequences started while resuming wait for the next frame: they already ran to their first wait.
        int count = _running.Count;
        for (int i = 0; i < count; i++)
            _running[i].Advance(_time, _log);
        _running.RemoveAll(static s => s.IsFinished);
    }
}
