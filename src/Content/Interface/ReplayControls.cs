using System.Globalization;
using System.Numerics;
using TightSpot.Engine;
using TightSpot.Game;

namespace TightSpot.Content;

/// <summary>
/// Keeps the replay's screen in step with the player: the play button's word, the speed, the
/// handle along the timeline, the clock, a tick at each contact and the red post at its spot,
/// standing from the moment of the contact on.
/// </summary>
internal sealed class ReplayControls : Behaviour
{
    private static readonly string[] SpeedTexts = ["1×", "2×", "4×"];

    private ReplayPlayer? _player;
    private UiText? _play, _speed, _clock;
    private UiRect? _handle;
    private UiImage[] _ticks = [];
    private SceneObject[] _marks = [];
    private int _shownSecond = -1;
    private string[] _clockTexts = [];

    public void Set(ReplayPlayer player, UiText play, UiText speed, UiRect handle, UiText clock, UiImage[] ticks, SceneObject[] marks) =>
        (_player, _play, _speed, _handle, _clock, _ticks, _marks) = (player, play, speed, handle, clock, ticks, marks);

    // Shown up to date from the frame the replay opens.
    protected override void OnEnabled()
    {
        _shownSecond = -1;
        Refresh();
    }

    protected override void OnAfterFrame() => Refresh();

    private void Refresh()
    {
        var player = _player!;
        if (!player.IsShowing || player.Recording is not { } recording)
            return;
        _play!.Text = player.playing ? "PAUSE" : "PLAY";
        _speed!.Text = SpeedTexts[player.speedIndex];
        _handle!.AnchoredPosition = new Vector2((player.Share - 0.5f) * ReplayPanel.TimelineWidth, 0f);

        float start = recording.StartTime, length = MathF.Max(0.001f, recording.EndTime - start);
        int second = (int)(player.time - start);
        if (second != _shownSecond)
        {
            if (_shownSecond < 0)
                _clockTexts = ClockTexts(length);
            _shownSecond = second;
            _clock!.Text = _clockTexts[Math.Clamp(second, 0, _clockTexts.Length - 1)];
        }
        for (int i = 0; i < _ticks.Length; i++)
        {
            bool recorded = i < recording.contactCount && recording.contactTimes[i] >= start;
            _ticks[i].Owner.SetActive(recorded);
            if (!recorded)
            {
                _marks[i].SetActive(false);
                continue;
            }
            float share = (recording.contactTimes[i] - start) / length;
            _ticks[i].Owner.GetComponent<UiRect>()!.AnchoredPosition = new Vector2((share - 0.5f) * ReplayPanel.TimelineWidth, 0f);
            _marks[i].Transform.Position = recording.contactPoints[i] + new Vector3(0f, 1.2f, 0f);
            _marks[i].SetActive(player.time >= recording.contactTimes[i]);
        }
    }

    /// <summary>Every "played / length" the clock can show, made as the replay opens, so playing it allocates nothing.</summary>
    private static string[] ClockTexts(float length)
    {
        string total = StageGrades.Clock(length);
        var texts = new string[(int)MathF.Ceiling(length) + 1];
        for (int second = 0; second < texts.Length; second++)
            texts[second] = string.Create(CultureInfo.InvariantCulture, $"{StageGrades.Clock(second)} / {total}");
        return texts;
    }

    protected override void OnDisabled()
    {
        foreach (var mark in _marks)
            mark.SetActive(false);
    }
}
