using TightSpot.Engine;

namespace TightSpot.Game;

/// <summary>
/// The grade of the stage being played, on the level controller's object: the success trigger
/// asks it to grade the finish, and the success panel shows what it worked out.
/// </summary>
public class StageGrade : Behaviour
{
    /// <summary>Stars of the finish just made; 0 before the stage is finished.</summary>
    public int stars;

    /// <summary>Seconds of clock the finish used, penalties included.</summary>
    public float secondsUsed;

    /// <summary>The player's best time stored after this finish, or 0 with none: a run that keeps nothing leaves it as it was.</summary>
    public float bestSeconds;

    public bool newBest;

    /// <summary>Set for a run whose results must not be kept, as a demonstration's.</summary>
    public bool keepNothing;

    private zaman? _timer;
    private mainKontrol3? _level;

    protected override void OnStart()
    {
        _timer = Runtime.Find(Roster.Objects.LevelTimerCanvas)?.GetComponent<zaman>();
        _level = Owner.GetComponent<mainKontrol3>();
    }

    /// <summary>Grades the finish of <paramref name="stage"/> by the clock as it stands and keeps the better result.</summary>
    public void Record(int stage)
    {
        if (_timer is null || _level is null)
            return;
        float left = MathF.Max(0f, _timer.totalTime);
        float limit = _level.sure;
        stars = StageGrades.Stars(left, limit, _timer.penaltiesTaken, _timer.secondsAdded > 0f);
        secondsUsed = limit + _timer.secondsAdded - left;
        var store = Runtime.Preferences;
        string vehicle = Runtime.Scenes.ActiveName;
        newBest = !keepNothing && StageGrades.Record(store, vehicle, stage, stars, secondsUsed);
        bestSeconds = StageGrades.BestTime(store, vehicle, stage) ?? 0f;
    }
}
