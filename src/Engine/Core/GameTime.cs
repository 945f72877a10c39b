namespace TightSpot.Engine;

/// <summary>
/// The clocks of one running game. Scaled time is what the game plays in: a time scale of 0
/// freezes it, and with it physics steps and scaled waits (that is how panels pause play).
/// Real time keeps running whatever the scale, for ad schedules and notices.
/// </summary>
public sealed class GameTime
{
    /// <summary>The physics step length; physics runs in steps of exactly this much scaled time.</summary>
    public const float PhysicsStep = 0.02f;

    /// <summary>A frame longer than this (a breakpoint, a stall) counts as this long for game time.</summary>
    public const float MaxFrameTime = 0.25f;

    private float _scale = 1f;
    private bool _inPhysicsStep;

    /// <summary>The global time scale; 0 pauses, 1 is normal speed. Reads 0 while <see cref="HeldByOverlay"/>.</summary>
    public float Scale
    {
        get => HeldByOverlay ? 0f : _scale;
        set => _scale = float.IsFinite(value) ? Math.Max(0f, value) : 1f;
    }

    /// <summary>
    /// A full-screen ad freezes the game beneath it, whatever the game's own scale: that scale is
    /// kept, and what the game sets meanwhile (a scene loaded under the ad that starts paused, or
    /// one that starts running) is the scale it finds when the ad ends.
    /// </summary>
    public bool HeldByOverlay { get; set; }

    /// <summary>Scaled length of the current frame; inside a physics step, the step length.</summary>
    public float DeltaTime => _inPhysicsStep ? PhysicsStep : ScaledFrameTime;

    /// <summary>Scaled length of the current frame, also inside a physics step.</summary>
    public float ScaledFrameTime { get; private set; }

    /// <summary>Real length of the current frame, ignoring the time scale.</summary>
    public float UnscaledDeltaTime { get; private set; }

    public float FixedDeltaTime => PhysicsStep;

    /// <summary>Scaled seconds since the runtime started.</summary>
    public double TimeSinceStart { get; private set; }

    /// <summary>Real seconds since the runtime started; keeps running at time scale 0.</summary>
    public double RealTimeSinceStart { get; private set; }

    /// <summary>Frames run so far, the current one included.</summary>
    public long FrameCount { get; private set; }

    /// <summary>Physics steps run so far.</summary>
    public long PhysicsStepCount { get; private set; }

    public bool InPhysicsStep => _inPhysicsStep;

    internal void BeginFrame(float realSeconds)
    {
        realSeconds = float.IsFinite(realSeconds) ? Math.Max(0f, realSeconds) : 0f;
        FrameCount++;
        RealTimeSinceStart += realSeconds;
        UnscaledDeltaTime = Math.Min(realSeconds, MaxFrameTime);
        ScaledFrameTime = UnscaledDeltaTime * Scale;
        TimeSinceStart += ScaledFrameTime;
    }

    /// <summary>
    /// Applies a time scale set after the frame began (by a scene's wakes and starts) to the rest
    /// of the frame, so a scene that starts frozen runs no physics step at all.
    /// </summary>
    internal void ApplyScaleSetThisFrame()
    {
        float scaled = UnscaledDeltaTime * Scale;
        TimeSinceStart += scaled - ScaledFrameTime;
        ScaledFrameTime = scaled;
    }

    internal void EnterPhysicsStep()
    {
        _inPhysicsStep = true;
        PhysicsStepCount++;
    }

    internal void LeavePhysicsStep() => _inPhysicsStep = false;
}
