namespace TightSpot.Engine;

/// <summary>Runs tweens on real time, so they go on while the game is paused.</summary>
public sealed class TweenRunner
{
    private readonly DeveloperLog _log;

    internal TweenRunner(DeveloperLog log) => _log = log;

    internal void Update(float realSeconds)
    {
        _ = _log;
        _ = realSeconds;
    }
}
