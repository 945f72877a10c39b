using System.Numerics;

namespace TightSpot.Engine;

/// <summary>
/// Runs tweens on real time, so they go on while the game is paused: the toast floats and fades
/// over a stopped stage. Tweens advance once a frame, in the order they were made.
/// </summary>
public sealed class TweenRunner
{
    private readonly List<Tween> _running = new();
    private readonly GameTime _time;
    private readonly DeveloperLog _log;

    internal TweenRunner(GameTime time, DeveloperLog log)
    {
        _time = time;
        _log = log;
    }

    public int RunningCount => _running.Count;

    /// <summary>Moves an object to a local position (an interface element: its rectangle's, x and y) over real seconds.</summary>
    public Tween MoveLocal(SceneObject target, Vector3 localPosition, float duration, Ease ease = Ease.Linear) =>
        Add(new MoveTween(target, localPosition, duration, ease, _time.FrameCount));

    /// <summary>Fades an element's opacity (its group's, else its text's and picture's alpha) to a value over real seconds.</summary>
    public Tween Fade(SceneObject target, float alpha, float duration, Ease ease = Ease.Linear) =>
        Add(new FadeTween(target, Math.Clamp(alpha, 0f, 1f), duration, ease, _time.FrameCount));

    /// <summary>Kills every running tween of the object; returns how many.</summary>
    public int KillAll(SceneObject target)
    {
        int killed = 0;
        foreach (var tween in _running)
            if (tween.Target == target && tween.IsRunning)
            {
                tween.Kill();
                killed++;
            }
        return killed;
    }

    internal void Update(float realSeconds)
    {
        // A tween made during this frame starts with the next one; so do tweens its completion makes.
        int count = _running.Count;
        for (int i = 0; i < count; i++)
        {
            var tween = _running[i];
            if (tween.MadeInFrame != _time.FrameCount)
                tween.Advance(realSeconds, _log);
        }
        _running.RemoveAll(static t => !t.IsRunning);
    }

    private Tween Add(Tween tween)
    {
        _running.Add(tween);
        return tween;
    }
}
