using TightSpot.Engine;
using TightSpot.Game;

namespace TightSpot.Content;

/// <summary>
/// Titles the result card by the button the level controller left showing: the pause, success
/// and failure panels share one card and differ only in that button. It sits on an object that
/// is always on, so the title is written in the very frame the card opens.
/// </summary>
internal sealed class ResultCard : Behaviour
{
    private SceneObject? _card;
    private UiText? _title;
    private UiText? _subtitle;
    private SceneObject? _continue;
    private SceneObject? _next;
    private SceneObject? _video;
    private mainKontrol3? _level;
    private zaman? _timer;
    private SceneObject? _shownFor;
    private StarRow? _stars;
    private UiText? _times;
    private StageGrade? _grade;
    private SceneObject? _settings;
    private SceneObject? _replay;
    private SceneObject? _showMe;

    /// <summary>How far right of the middle the card stands on a success, in canvas units.</summary>
    public const float AsideOnSuccess = 320f;

    public void Set(SceneObject card, UiText title, UiText subtitle, SceneObject resume, SceneObject next, SceneObject video, StarRow stars, UiText times,
        SceneObject settings, SceneObject replay, SceneObject showMe) =>
        (_card, _title, _subtitle, _continue, _next, _video, _stars, _times, _settings, _replay, _showMe) =
        (card, title, subtitle, resume, next, video, stars, times, settings, replay, showMe);

    protected override void OnStart()
    {
        _level = Runtime.Find(Roster.Objects.LevelControl)?.GetComponent<mainKontrol3>();
        _timer = Runtime.Find(Roster.Objects.LevelTimerCanvas)?.GetComponent<zaman>();
        _grade = Owner.GetComponent<StageGrade>();
    }

    // After the frame's buttons and triggers have opened or closed the panel, before it is drawn.
    protected override void OnAfterFrame()
    {
        var shown = !_card!.ActiveInHierarchy ? null
            : _next!.ActiveSelf ? _next : _video!.ActiveSelf ? _video : _continue!.ActiveSelf ? _continue : null;
        // Written once per opening of the card, not every frame.
        if (shown == _shownFor)
            return;
        _shownFor = shown;
        bool graded = shown == _next && _grade is { stars: > 0 };
        // On a success the card steps aside, to the right, so the parked vehicle shows beside it.
        var cardAt = _card.GetComponent<UiRect>()!;
        cardAt.AnchoredPosition = new System.Numerics.Vector2(shown == _next ? AsideOnSuccess : 0f, cardAt.AnchoredPosition.Y);
        _stars!.Row.SetActive(graded);
        _times!.Owner.SetActive(graded);
        _settings!.SetActive(shown == _continue);
        _replay!.SetActive(shown == _next || shown == _video);
        // A demonstration's own failure offers no demonstration of itself.
        _showMe!.SetActive(shown == _video && Runtime.Find(DemonstrationRun.ObjectName) is null);
        var replayAt = _replay.GetComponent<UiRect>()!;
        replayAt.AnchoredPosition = new System.Numerics.Vector2(_showMe.ActiveSelf ? -85f : 0f, replayAt.AnchoredPosition.Y);
        if (graded)
            ShowGrade(_grade!);
        if (shown == _next)
            Show("PARKED!", $"Stage {_level?.basardino} done with {StageGrades.Clock(_timer?.totalTime ?? 0f)} to spare");
        else if (shown == _video)
            Show("TIME'S UP", "The clock ran out. Try the stage again.");
        else if (shown == _continue)
            Show("PAUSED", "The clock stands still until you go on.");
    }

    private void Show(string title, string subtitle)
    {
        _title!.Text = title;
        _subtitle!.Text = subtitle;
    }

    private void ShowGrade(StageGrade grade)
    {
        _stars!.Row.GetComponent<StarLanding>()!.Begin(grade.stars);
        string used = StageGrades.Clock(grade.secondsUsed);
        // A run that keeps nothing (a demonstration) shows the player's own best, or none when they have not finished the stage.
        (_times!.Text, _times.Color) = grade.newBest ? ($"Time {used}   ·   NEW BEST TIME!", StarRow.Earned)
            : grade.bestSeconds > 0f ? ($"Time {used}   ·   best {StageGrades.Clock(grade.bestSeconds)}", Palette.SoftInk)
            : ($"Time {used}", Palette.SoftInk);
    }
}
