namespace TightSpot.Engine;

/// <summary>
/// Plays one of an object's named motions at a time, in game time. The model only keeps which
/// state plays and how far it is; the renderer poses the object from that.
/// </summary>
public sealed class AnimationPlayer : Behaviour
{
    private readonly List<AnimationState> _states = new();

    /// <summary>Multiplies the speed of every state.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>The state that plays when the object first wakes; null or unknown plays nothing.</summary>
    public string? DefaultState { get; set; }

    public IReadOnlyList<AnimationState> States => _states;

    /// <summary>The state playing (or the last one played, if it is over), or null.</summary>
    public AnimationState? Current { get; private set; }

    public bool IsPlaying => Current is { IsOver: false };

    /// <summary>The current state's place in its round, or 0 when none plays.</summary>
    public float NormalizedTime => Current?.NormalizedTime ?? 0f;

    public AnimationState AddState(string name, float length, bool loop = true)
    {
        if (GetState(name) is not null)
            throw new ArgumentException($"\"{Owner.Name}\" already has an animation state \"{name}\"", nameof(name));
        var state = new AnimationState(name, length, loop);
        _states.Add(state);
        return state;
    }

    /// <summary>The state of that name, or null.</summary>
    public AnimationState? GetState(string name)
    {
        foreach (var state in _states)
            if (state.Name == name)
                return state;
        return null;
    }

    /// <summary>Plays the named state from its start; false (and nothing changes) when there is no such state.</summary>
    public bool Play(string name)
    {
        var state = GetState(name);
        if (state is null)
        {
            Runtime.Log.Warning($"\"{Owner.Name}\" has no animation state \"{name}\"");
            return false;
        }
        state.Time = 0f;
        Current = state;
        return true;
    }

    public void Stop() => Current = null;

    protected internal override void OnWake()
    {
        if (DefaultState is not null && GetState(DefaultState) is not null)
            Play(DefaultState);
    }

    protected internal override void OnFrame()
    {
        if (Current is { IsOver: false } state)
            state.Time += Runtime.Time.ScaledFrameTime * Speed * state.Speed;
    }
}
