namespace TightSpot.Engine;

/// <summary>A named motion of an <see cref="AnimationPlayer"/>: how long one round takes, whether it repeats, and its own speed.</summary>
public sealed class AnimationState
{
    internal AnimationState(string name, float length, bool loop)
    {
        Name = name;
        Length = length;
        Loop = loop;
    }

    public string Name { get; }

    /// <summary>Seconds one round takes at speed 1.</summary>
    public float Length { get; }

    public bool Loop { get; set; }

    /// <summary>Multiplies the player's speed for this state alone.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>Seconds into the state since it was last played, at its speeds.</summary>
    public float Time { get; internal set; }

    /// <summary>0 at the start of a round, 1 at its end; a looping state wraps back to 0.</summary>
    public float NormalizedTime
    {
        get
        {
            if (Length <= 0f)
                return 1f;
            float rounds = Time / Length;
            return Loop ? rounds - MathF.Floor(rounds) : Math.Clamp(rounds, 0f, 1f);
        }
    }

    /// <summary>A state that does not loop is over once its round is played.</summary>
    public bool IsOver => !Loop && Time >= Length;
}
