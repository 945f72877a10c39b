using System.Text;
using TightSpot.Engine;
using TightSpot.Game;

namespace TightSpot.Content.Tests;

/// <summary>
/// The driving aids only look (and the trailer assist leaves the autopilot alone): a whole stage
/// plays frame for frame the same with all of them on as with all off.
/// </summary>
public class AidsLeaveTheGameAloneTests
{
    public static TheoryData<string, int> Stages => new() { { "hback", 1 }, { "kasalitir", 2 } };

    [Theory]
    [MemberData(nameof(Stages))]
    public void With_every_aid_on_the_stage_plays_exactly_as_with_them_off(string vehicle, int stage)
    {
        var off = Play(vehicle, stage, aids: false);
        var on = Play(vehicle, stage, aids: true);
        Assert.Contains("parked", off[^1]);
        Assert.Equal(off.Count, on.Count);
        for (int i = 0; i < off.Count; i++)
            Assert.True(off[i] == on[i], $"frame {i} differs:\n off: {off[i]}\n on:  {on[i]}");
    }

    // One line a frame of what the game itself keeps: the clock, the level's state, the stored
    // keys, the markers, the pedal flags, the level camera and its behaviour's fields.
    private static List<string> Play(string vehicle, int stage, bool aids)
    {
        using var run = new LevelRun(stage, scene: vehicle);
        var preferences = run.Runtime.Preferences;
        preferences.SetInt(vehicle + "_durum", stage - 1);
        DrivingAids.SetPathShown(preferences, aids);
        DrivingAids.SetSensorsOn(preferences, aids);
        // The autopilot backs a trailer by itself: the player's assist stays out of its way.
        DrivingAids.SetTrailerSteerOn(preferences, aids);
        DrivingAids.SetView(preferences, aids ? CameraView.TopDown : CameraView.Follow);
        var frames = new List<string>();
        var line = new StringBuilder();
        run.RunUntil(() =>
        {
            // Cycling the views mid-stage changes nothing either.
            if (aids && frames.Count % 240 == 120)
                run.Runtime.Input.SetKey(Key.C, true);
            else
                run.Runtime.Input.SetKey(Key.C, false);
            line.Clear();
            var rt = run.Runtime;
            if (rt.Find("0_Canvas_zaman")?.GetComponent<zaman>() is { } timer)
                line.Append($"t {timer.totalTime:R} ");
            if (rt.Find("0_KONTROL")?.GetComponent<mainKontrol3>() is { } level)
                line.Append($"lvl {level.basardino} {level.seviyeBitti} {level.menuaktifmi} {level.sure:R} ");
            foreach (var key in new[] { vehicle + "_durum", "asamayaGit", "nereden" })
                line.Append($"{key}={preferences.GetInt(key)}/{preferences.GetString(key)} ");
            foreach (var marker in new[] { "checkpoint_1", "checkpoint_2", "checkpoint_3" })
                line.Append(rt.FindIncludingInactive(marker)?.ActiveSelf == true ? '1' : '0');
            if (rt.Find("ARAC")?.GetComponent<DriveController>() is { } drive)
                line.Append($" pedals {drive.gazdurum} {drive.frendurum} {drive.geridurum} ");
            if (rt.FindIncludingInactive("arabaKam") is { } cameraObject && cameraObject.GetComponent<DriftCamera_normal>() is { } follow)
                line.Append($"cam {cameraObject.Transform.Position:R} {cameraObject.Transform.Rotation:R} {follow.smoothing:R} {follow.aktif} {follow.arabul} ");
            line.Append($"scale {rt.Time.Scale:R} {run.Autopilot.State}".Replace("Parked", "parked"));
            frames.Add(line.ToString());
            return run.Autopilot.State is not (AutopilotState.Idle or AutopilotState.Starting or AutopilotState.Driving);
        }, StageTable.TimeLimit(vehicle, stage)!.Value);
        return frames;
    }
}
