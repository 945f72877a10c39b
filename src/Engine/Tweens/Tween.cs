namespace TightSpot.Engine;

/// <summary>
/// A change of one value of an object over a duration of real time. It runs from the frame after
/// the one it was made in until its duration is over, then calls its completion action; killed,
/// or when its object is destroyed, it ends where it is, quietly.
/// </summary>
public abstract class Tween
{
    private Action? _completed;

    private protected Tween(SceneObject target, float duration, Ease ease, long madeInFrame)
    {
        Target = target;
        Duration = Math.Max(0f, duration);
        Ease = ease;
        MadeInFrame = madeInFrame;
    }

    public SceneObject Target { get; }

    public float Duration { get; }

    public Ease Ease { get; }

    /// <summary>Real seconds it has run.</summary>
    public float Elapsed { get; private set; }

    /// <summary>Still changing its value.</summary>
    public bool IsRunning => !IsKilled && !IsComplete;

    /// <summary>Ran to its end.</summary>
    public bool IsComplete { get; private set; }

    public bool IsKilled { get; private set; }

    internal long MadeInFrame { get; }

    /// <summary>Stops it where it is; its completion action is not called.</summary>
    public void Kill() => IsKilled = true;

    /// <summary>What to do when it runs to its end (replacing an earlier action). Returns the tween.</summary>
    public Tween OnComplete(Action action)
    {
        _completed = action;
        return this;
    }

    /// <summary>Moves it on by real seconds; a tween whose object is destroyed ends untouched.</summary>
    internal void Advance(float seconds, DeveloperLog log)
    {
        if (IsKilled)
            return;
        if (Target.IsDestroyed)
        {
            IsKilled = true;
            return;
        }
        Elapsed = Math.Min(Elapsed + seconds, Duration);
        float done = Duration > 0f ? Elapsed / Duration : 1f;
        Apply(EaseCurves.Apply(Ease, done));
        if (done < 1f)
            return;
        IsComplete = true;
        try
        {
            _completed?.Invoke();
        }
        catch (Exception e)
        {
            log.Error($"tween completion on \"{Target.Name}\": {e}");
        }
    }

    /// <summary>Sets the value at <paramref name="share"/> of the way from start to end.</summary>
    private protected abstract void Apply(float share);
}
