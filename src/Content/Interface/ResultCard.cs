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
    private ResultMenu.Parts? _parts;

    /// <summary>How far right of the middle the card stands, in canvas units, so the vehicle shows beside it.</summary>
    public const float Aside = 320f;

    /// <summary>The card's height with a demonstration's words alone on it.</summary>
    private const float DemonstrationCardHeight = 270f;

    public void Set(ResultMenu.Parts parts, SceneObject card, UiText title, UiText subtitle, StarRow stars, UiText times) =>
        (_parts, _card, _title, _subtitle, _continue, _next, _video, _stars, _times, _settings, _replay, _showMe) =
        (parts, card, title, subtitle, parts.Continue.Owner, parts.Next.Owner, parts.WatchVideo.Owner, stars, times, parts.Settings.Owner, parts.Replay.Owner, parts.ShowMe.Owner);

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
        // The card stands aside, to the right, so the vehicle shows beside it.
        var cardAt = _card.GetComponent<UiRect>()!;
        cardAt.AnchoredPosition = new System.Numerics.Vector2(shown is null ? 0f : Aside, cardAt.AnchoredPosition.Y);
        _stars!.Row.SetActive(graded);
        _times!.Owner.SetActive(graded);
        _settings!.SetActive(shown == _continue);
        _replay!.SetActive(shown == _next || shown == _video);
        // A demonstration's own failure offers no demonstration of itself.
        _showMe!.SetActive(shown == _video && Runtime.Find(DemonstrationRun.ObjectName) is null);
        var replayAt = _replay.GetComponent<UiRect>()!;
        replayAt.AnchoredPosition = new System.Numerics.Vector2(_showMe.ActiveSelf ? -85f : 0f, replayAt.AnchoredPosition.Y);
        if ((shown == _next || shown == _video) && _grade is { keepNothing: true })
        {
            Demonstrated(parked: shown == _next);
            return;
        }
        if (graded)
            ShowGrade(_grade!);
        if (shown == _next)
            Show("PARKED!", $"Stage {_level?.basardino} done with {StageGrades.Clock(_timer?.totalTime ?? 0f)} to spare");
        else if (shown == _video)
            Show("TIME'S UP", "The clock ran out. Try the stage again.");
        else if (shown == _continue)
            Show("PAUSED", "The clock stands still until you go on.");
    }

    /// <summary>
    /// A demonstration's result is the autopilot's, not the player's: no stars, no best time, no
    /// vehicle unlocked, and no buttons, since the player is back in a moment whatever they press.
    /// </summary>
    private void Demonstrated(bool parked)
    {
        _stars!.Row.SetActive(false);
        _parts!.Unlocked.SetActive(false);
        foreach (var button in new[] { _parts.Next, _parts.WatchVideo, _parts.Retry, _parts.MainMenu, _parts.Replay })
            (button.Owner.GetComponent<UiGroup>() ?? button.Owner.AddComponent<UiGroup>()).Alpha = 0f;
        if (parked)
            Show("PARKED!", $"The autopilot parked stage {_level?.basardino} in {StageGrades.Clock(_grade!.secondsUsed)}");
        else
            Show("TIME'S UP", "The autopilot ran out of time on this one.");
        (_times!.Text, _times.Color) = ("Nothing of it is kept: your turn in a moment", Palette.SoftInk);
        _times.Owner.SetActive(true);
        // Only the words are left: the card closes up under them.
        var cardAt = _card!.GetComponent<UiRect>()!;
        cardAt.Size = new System.Numerics.Vector2(cardAt.Size.X, DemonstrationCardHeight);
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
