using System.Collections;
using TightSpot.Engine;

namespace TightSpot.Game;

/// <summary>
/// The start countdown: "5" to "GO!" a second apart with beeps, the camera held back while it runs
/// and loosened at "GO!". It holds neither the vehicle nor the level timer.
/// </summary>
public class gerisayim : Behaviour
{
    // Waits are read when they are yielded, so one of each serves every countdown without allocating.
    private static readonly WaitSeconds Second = new(1f);
    private static readonly WaitSeconds GoShown = new(2f);

    public float totalTime = 5f;
    public UiText? zaman_text;
    public AudioClip? beep1;
    public AudioClip? beep3;

    protected override void OnStart()
    {
        totalTime = 5f;
        StartSequence(sayac());
    }

    private IEnumerator sayac()
    {
        // Every behaviour of the scene has started by the time this resumes, later in the same
        // frame: a camera that starts after the countdown cannot undo its hold with its own start.
        yield return null;
        var beeper = Owner.GetComponent<AudioSource>();
        var camera = Runtime.Find(Roster.Objects.Camera);

        zaman_text!.Enabled = true;
        zaman_text.Text = "5";
        HoldCamera(camera, 0.1f);
        yield return Second;

        zaman_text.Text = "4";
        Beep(beeper, beep1);
        yield return Second;

        zaman_text.Text = "3";
        Beep(beeper, beep1);
        yield return Second;

        Beep(beeper, beep1);
        zaman_text.Text = "2";
        yield return Second;

        Beep(beeper, beep1);
        zaman_text.Text = "1";
        yield return Second;

        Beep(beeper, beep3);
        zaman_text.Text = "GO!";
        HoldCamera(camera, 1.5f);
        var timer = Runtime.Find(Roster.Objects.CountdownTimer)?.GetComponent<zaman>();
        if (timer is not null)
            timer.zamanaktifmi = true;
        yield return GoShown;

        zaman_text.Enabled = false;
        Runtime.Find(Roster.Objects.CountdownBackdrop)?.SetActive(false);
    }

    // The countdown speaks to the menu's drift camera; a level's camera object is driven by the
    // level camera instead, so the smoothing goes to whichever of the two is running there.
    private static void HoldCamera(SceneObject? camera, float smoothing)
    {
        if (camera?.GetComponent<DriftCamera>() is { Enabled: true } menuCamera)
            menuCamera.smoothing = smoothing;
        else if (camera?.GetComponent<DriftCamera_normal>() is { } levelCamera)
            levelCamera.smoothing = smoothing;
    }

    private static void Beep(AudioSource? beeper, AudioClip? clip)
    {
        if (clip is not null)
            beeper?.PlayOneShot(clip, 1f);
    }

    /// <summary>Shows the seconds part of <paramref name="totalSeconds"/>, rounded, a full minute as 0.</summary>
    public void UpdateLevelTimer(float totalSeconds)
    {
        int seconds = (int)MathF.Round(totalSeconds % 60f, MidpointRounding.ToEven);
        zaman_text!.Text = (seconds == 60 ? 0 : seconds).ToString("0");
    }
}
