using System.Collections;

namespace TightSpot.Engine;

/// <summary>A running timed sequence of one behaviour; see <see cref="Behaviour.StartSequence"/>.</summary>
public sealed class Sequence
{
    private readonly IEnumerator _steps;
    private double _resumeAtScaled;
    private double _resumeAtReal;
    private Sequence? _awaited;

    internal Sequence(Behaviour owner, IEnumerator steps)
    {
        Owner = owner;
        _steps = steps;
    }

    public Behaviour Owner { get; }

    /// <summary>True once the iterator ran to its end, threw, or was stopped.</summary>
    public bool IsFinished { get; private set; }

    public void Stop() => IsFinished = true;

    /// <summary>Runs the iterator up to its next wait, if its current wait is over.</summary>
    internal void Advance(GameTime time, DeveloperLog log)
    {
        if (IsFinished)
            return;
        if (time.TimeSinceStart < _resumeAtScaled || time.RealTimeSinceStart < _resumeAtReal)
            return;
        if (_awaited is { IsFinished: false })
            return;
        _awaited = null;

        bool more;
        try
        {
            more = _steps.MoveNext();
        }
        catch (Exception e)
        {
            // One broken sequence must not take the frame down with it.
            log.Error($"timed sequence of {Owner.GetType().Name} on \"{Owner.Owner.Name}\" failed: {e}");
            more = false;
        }
        if (!more || IsFinished)
        {
            IsFinished = true;
            return;
        }
        switch (_steps.Current)
        {
            case WaitSeconds wait:
                _resumeAtScaled = time.TimeSinceStart + wait.Seconds;
                break;
            case WaitRealSeconds wait:
                _resumeAtReal = time.RealTimeSinceStart + wait.Seconds;
                break;
            case Sequence other:
                _awaited = other;
                break;
        }
    }
}
