using System.Numerics;
using TightSpot.Engine;

namespace TightSpot.Game;

/// <summary>
/// Plays the stage's recording back behind the result panel, on the level controller's object:
/// the game stays paused (time scale 0) while the poses of the recording are laid on the moving
/// things, by real time at 1×, 2× or 4×, from a camera of its own. Closing it puts every pose
/// back as it was, so the panel's buttons find the stage exactly as it ended.
/// </summary>
public class ReplayPlayer : Behaviour
{
    public static readonly float[] Speeds = [1f, 2f, 4f];

    /// <summary>The replay's own camera; it draws over the level's while the replay shows.</summary>
    public Camera? camera;

    /// <summary>The replay's controls, shown while it plays.</summary>
    public SceneObject? controls;

    /// <summary>The result menu, hidden while the replay shows and back after.</summary>
    public SceneObject? resultMenu;

    /// <summary>The level's own interface (clock, wheel, pedals, buttons): faded out while the replay shows, as it was after.</summary>
    public UiGroup[] levelInterface = [];

    /// <summary>How far behind the vehicle the chase view rides, in metres: set for the vehicle's size.</summary>
    public float chaseDistance = 9f;

    public float time;
    public bool playing;
    public int speedIndex;
    public ReplayView view;

    private ReplayRecorder? _recorder;
    private Vector3[] _savedPositions = [];
    private Quaternion[] _savedRotations = [];
    private float[] _savedAlphas = [];

    public bool IsShowing => controls is { ActiveSelf: true };

    public float Speed => Speeds[speedIndex];

    public ReplayRecorder? Recording => _recorder;

    protected override void OnStart()
    {
        _recorder = Owner.GetComponent<ReplayRecorder>();
        if (camera is not null)
            camera.Enabled = false;
        controls?.SetActive(false);
    }

    /// <summary>True when there is something to replay.</summary>
    public bool CanReplay => _recorder is { SampleCount: > 1 };

    /// <summary>Shows the replay from the start, playing at 1×.</summary>
    public void Begin()
    {
        if (!CanReplay || IsShowing)
            return;
        var recorder = _recorder!;
        int things = recorder.Tracked.Count;
        if (_savedPositions.Length != things)
        {
            _savedPositions = new Vector3[things];
            _savedRotations = new Quaternion[things];
        }
        for (int i = 0; i < things; i++)
            (_savedPositions[i], _savedRotations[i]) = (recorder.Tracked[i].LocalPosition, recorder.Tracked[i].LocalRotation);
        // The last moment of play is the replay's last frame, whatever step it fell between.
        recorder.Sample(recorder.Clock);
        (time, playing, speedIndex) = (recorder.StartTime, true, 0);
        resultMenu?.SetActive(false);
        if (_savedAlphas.Length != levelInterface.Length)
            _savedAlphas = new float[levelInterface.Length];
        for (int i = 0; i < levelInterface.Length; i++)
            (_savedAlphas[i], levelInterface[i].Alpha) = (levelInterface[i].Alpha, 0f);
        controls!.SetActive(true);
        if (camera is not null)
            camera.Enabled = true;
        Apply();
    }

    /// <summary>Closes the replay, puts every pose back exactly (as local values, which a round trip through the world pose would round) and shows the result menu again.</summary>
    public void End()
    {
        if (!IsShowing)
            return;
        var tracked = _recorder!.Tracked;
        for (int i = 0; i < tracked.Count; i++)
            if (!tracked[i].Owner.IsDestroyed)
                (tracked[i].LocalPosition, tracked[i].LocalRotation) = (_savedPositions[i], _savedRotations[i]);
        controls!.SetActive(false);
        for (int i = 0; i < levelInterface.Length; i++)
            levelInterface[i].Alpha = _savedAlphas[i];
        if (camera is not null)
            camera.Enabled = false;
        resultMenu?.SetActive(true);
    }

    public void TogglePlaying()
    {
        // Play from the end starts again from the beginning, as any player does.
        if (!playing && time >= _recorder!.EndTime)
            time = _recorder.StartTime;
        playing = !playing;
    }

    public void NextSpeed() => speedIndex = (speedIndex + 1) % Speeds.Length;

    public void NextView() => view = view == ReplayView.Chase ? ReplayView.TopDown : ReplayView.Chase;

    /// <summary>Moves to <paramref name="share"/> (0..1) of the recording.</summary>
    public void Seek(float share)
    {
        var recorder = _recorder!;
        time = recorder.StartTime + Math.Clamp(share, 0f, 1f) * (recorder.EndTime - recorder.StartTime);
        Apply();
    }

    /// <summary>Where the replay stands, 0 at the start of the recording and 1 at its end.</summary>
    public float Share => _recorder is { } r && r.EndTime > r.StartTime ? (time - r.StartTime) / (r.EndTime - r.StartTime) : 0f;

    protected override void OnFrame()
    {
        if (!IsShowing)
            return;
        var input = Runtime.Input;
        if (input.GetKeyDown(Key.Escape) || input.GetKeyDown(Key.Backspace) || input.GetGamepadButtonDown(GamepadButton.East))
        {
            // The panel it goes back to must not take the same press as its own back.
            input.TakeKeyDown(Key.Escape);
            input.TakeKeyDown(Key.Backspace);
            input.TakeGamepadButtonDown(GamepadButton.East);
            End();
            return;
        }

        if (input.GetKeyDown(Key.Space))
            TogglePlaying();
        if (input.GetKeyDown(Key.C))
            NextView();
        if (playing)
        {
            time += Runtime.Time.UnscaledDeltaTime * Speed;
            if (time >= _recorder!.EndTime)
                (time, playing) = (_recorder.EndTime, false);
        }
        Apply();
    }

    /// <summary>Jumps <paramref name="seconds"/> on (back when negative): Left and Right on the replay's bar.</summary>
    public void Skip(float seconds)
    {
        var recorder = _recorder!;
        time = Math.Clamp(time + seconds, recorder.StartTime, recorder.EndTime);
    }

    private void Apply()
    {
        var recorder = _recorder!;
        var tracked = recorder.Tracked;
        for (int i = 0; i < tracked.Count; i++)
        {
            if (tracked[i].Owner.IsDestroyed)
                continue;
            var (position, rotation) = recorder.PoseAt(i, time);
            tracked[i].SetPositionAndRotation(position, rotation);
        }
        if (camera is not null && tracked.Count > 0)
            PlaceCamera(recorder.PoseAt(0, time));
    }

    private void PlaceCamera((Vector3 Position, Quaternion Rotation) vehicle)
    {
        var forward = Vector3.Transform(Vector3.UnitZ, vehicle.Rotation);
        forward.Y = 0f;
        forward = forward.LengthSquared() > 1e-6f ? Vector3.Normalize(forward) : Vector3.UnitZ;
        var at = camera!.Transform;
        if (view == ReplayView.TopDown)
        {
            at.SetPositionAndRotation(vehicle.Position + new Vector3(0f, chaseDistance * 2.6f, 0f), Rotations.Euler(90f, 0f, 0f));
            return;
        }
        at.Position = vehicle.Position - forward * chaseDistance + Vector3.UnitY * chaseDistance * 0.5f;
        at.LookAt(vehicle.Position + Vector3.UnitY * 0.8f);
    }
}
