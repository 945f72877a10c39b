using System.Numerics;
using TightSpot.Engine;
using TightSpot.Game;

namespace TightSpot.Content;

/// <summary>
/// Drives the stored stage of every level it finds along the stage's route, the way a player
/// would: the mouse closes the tutorial, holds the steering wheel and winds it round, and the
/// gas, brake and reverse keys work the pedals. It reads the scene as a player reads the screen
/// (where the car is, how fast, what the wheel shows) but acts only through the input state.
/// </summary>
public sealed class AutopilotDriver : Behaviour
{
    /// <summary>How far out on the wheel the autopilot's finger grips, as a share of the wheel's radius.</summary>
    private const float WheelGripRadius = 0.6f;
    private const float MaxWheelTurnPerFrame = 30f;
    private const float StopSpeed = 0.05f;
    private const float Deceleration = 1f;

    private readonly Dictionary<string, Course> _courses = new();
    private PointerHand? _hand;
    private PedalKeys? _feet;
    private int _sceneLoad = -1;
    private LevelView? _view;
    private RouteLeg[] _legs = [];
    private int _leg;
    private RouteTracker _tracker = new(0);
    private readonly TrailerReversing _trailerReversing = new();
    private bool _stopping;
    private int _stillFrames;
    private float _fingerAngle;
    private float _sinceProgress;
    private float _lastProgress;
    private double _panelSince;
    private bool _nextPressed;
    private UiButton? _adClose;

    public AutopilotOptions Options { get; set; } = new();

    public AutopilotState State { get; private set; }

    /// <summary>The stage being driven (0 before a level is found).</summary>
    public int Stage { get; private set; }

    /// <summary>The route leg being driven, from 0.</summary>
    public int Leg => _leg;

    protected override void OnStart()
    {
        _hand = new PointerHand(Runtime.Input);
        _feet = new PedalKeys(Runtime.Input);
    }

    protected override void OnFrame()
    {
        var hand = _hand!;
        var feet = _feet!;
        hand.Update();
        feet.Update();
        if (Runtime.Scenes.LoadCount != _sceneLoad)
            EnterScene();
        Act();
        // While it drives, the player's mouse and keys would fight its hand and feet: only the
        // ways out reach the game. Once it has let go (stuck, failed, no level) the player has them.
        Runtime.Input.DevicesLocked = State is AutopilotState.Starting or AutopilotState.Driving or AutopilotState.Parked;
    }

    protected override void OnDisabled() => Runtime.Input.DevicesLocked = false;

    protected override void OnDestroyed() => Runtime.Input.DevicesLocked = false;

    private void Act()
    {
        if (_view is not { } view || view.Vehicle.IsRemoved)
            return;
        if (AdInTheWay())
            return;

        if (view.PanelShown(out bool success, out bool failure))
        {
            LetGo();
            if (success)
                OnParked(view);
            else if (failure)
                State = AutopilotState.Failed;
            return;
        }
        switch (State)
        {
            case AutopilotState.Starting:
                Start(view);
                break;
            case AutopilotState.Driving:
                Drive(view);
                break;
        }
    }

    private void EnterScene()
    {
        _sceneLoad = Runtime.Scenes.LoadCount;
        LetGo();
        _view = LevelView.Find(Runtime);
        State = _view is null ? AutopilotState.Idle : AutopilotState.Starting;
        Stage = 0;
        _nextPressed = false;
        _panelSince = -1;
        if (_view is null)
            return;
        int stored = Runtime.Preferences.GetInt(Roster.Keys.StageNumber);
        Stage = stored is >= 1 and <= 3 ? stored : 1;
        var course = CourseFor(Runtime.Scenes.ActiveName);
        _legs = [.. course.Route(Stage).Legs];
        _leg = -1;
        // Made for the longest leg here, so the legs change during the drive without allocating.
        _tracker = new RouteTracker(_legs.Length == 0 ? 0 : _legs.Max(l => l.Points.Count));
    }

    private Course CourseFor(string vehicleId)
    {
        if (!_courses.TryGetValue(vehicleId, out var course))
            _courses[vehicleId] = course = CourseLoader.LoadFor(vehicleId);
        return course;
    }

    /// <summary>Closes the tutorial, waits for "GO!", then takes hold of the wheel.</summary>
    private void Start(LevelView view)
    {
        if (_hand!.IsBusy)
            return;
        if (view.TutorialClose is { ActiveInHierarchy: true } close)
        {
            _hand.Click(close.GetComponent<UiRect>()!.ScreenCenter);
            return;
        }
        if (!view.CountdownOver)
            return;
        _fingerAngle = 0f;
        _hand.Press(view.WheelCentre + GripOffset(view, _fingerAngle));
        State = AutopilotState.Driving;
        BeginLeg(view, 0);
    }

    private void BeginLeg(LevelView view, int leg)
    {
        _leg = leg;
        _tracker.Follow(TrackedPoint(view, _legs[leg]), _legs[leg].Points);
        _trailerReversing.Reset();
        _stopping = false;
        _stillFrames = 0;
        _sinceProgress = 0f;
        _lastProgress = 0f;
    }

    private void Drive(LevelView view)
    {
        if (_hand!.IsBusy || _leg < 0)
            return;
        var tracker = _tracker;
        var leg = _legs[_leg];
        bool reversing = leg.Direction == LegDirection.Reverse;
        var rear = view.RearAxle;
        tracker.Update(TrackedPoint(view, leg));
        float speed = view.ForwardSpeed * (reversing ? -1f : 1f);

        var travel = view.Heading * (reversing ? -1f : 1f);
        float steer;
        if (reversing && view.Trailer is { } trailer)
        {
            // A trailer is backed by its articulation; look further back the longer it is.
            var aim = tracker.PointAt(tracker.Progress + Math.Clamp(trailer.Wheelbase, 5f, 9f));
            steer = _trailerReversing.Steer(trailer.Rig, aim, speed, view.SteerLimit);
            if (_trailerReversing.Straightening)
            {
                TurnWheel(view, steer);
                Forward(view, -speed, 0.6f);
                return;
            }
        }
        else
        {
            // A long wheelbase needs the aim point further out, or the front swings across the route.
            float reach = MathF.Max(2.2f, 0.9f * view.Wheelbase);
            float lookAhead = reversing ? reach : Math.Clamp(reach + 0.5f * MathF.Abs(speed), reach, reach + 1.8f);
            steer = RouteTracker.SteerToward(rear, travel, tracker.PointAt(tracker.Progress + lookAhead), view.Wheelbase, reversing);
        }
        TurnWheel(view, steer);

        // A gate lifts only for a vehicle that waits in front of it.
        if (view.HeldAtGate)
        {
            Stop();
            _sinceProgress = 0f;
            return;
        }

        bool lastLeg = _leg == _legs.Length - 1;
        if (!_stopping && tracker.Remaining < (lastLeg ? 0.05f : 0.3f))
            _stopping = true;
        if (_stopping)
        {
            Stop();
            if (MathF.Abs(view.ForwardSpeed) < StopSpeed && ++_stillFrames > 10 && !lastLeg)
                BeginLeg(view, _leg + 1);
            return;
        }

        float target = MathF.Min(leg.Speed, MathF.Sqrt(2f * Deceleration * MathF.Max(tracker.Remaining - 0.4f, 0f)) + 0.3f);
        if (MathF.Abs(steer) > 15f)
            target = MathF.Min(target, 1.5f);
        if (lastLeg && tracker.Remaining < 4f)
            target = MathF.Min(target, 0.9f);
        if (reversing)
            Reverse(view, speed, target);
        else
            Forward(view, speed, target);
        WatchProgress(tracker);
    }

    private void Forward(LevelView view, float speed, float target)
    {
        if (view.InReverseGear)
        {
            _feet!.TapReverse();
            _feet.Hold(throttle: false, brake: true);
            return;
        }
        _feet!.Hold(throttle: speed < target - 0.1f, brake: speed > target + 0.3f);
    }

    // In reverse gear the gas key backs the car and the brake key brakes, as going forward.
    private void Reverse(LevelView view, float speed, float target)
    {
        if (!view.InReverseGear)
        {
            _feet!.TapReverse();
            _feet.Hold(throttle: false, brake: true);
            return;
        }
        _feet!.Hold(throttle: speed < target - 0.1f, brake: speed > target + 0.3f);
    }

    private void Stop() => _feet!.Hold(throttle: false, brake: true);

    /// <summary>Winds the held wheel toward the angle that gives <paramref name="steerDegrees"/> at the front wheels.</summary>
    private void TurnWheel(LevelView view, float steerDegrees)
    {
        var wheel = view.Wheel;
        float wanted = Math.Clamp(steerDegrees / view.SteerLimit, -1f, 1f) * wheel.maxAngle;
        float turn = Math.Clamp(wanted - wheel.GetAngle(), -MaxWheelTurnPerFrame, MaxWheelTurnPerFrame);
        // Round the centre clockwise adds to the wheel's angle on both halves of the wheel.
        _fingerAngle += turn;
        _hand!.MoveTo(view.WheelCentre + GripOffset(view, _fingerAngle));
    }

    /// <summary>The point a leg's route traces: the rear axle, or a trailer's axle while it is backed.</summary>
    private static Vector2 TrackedPoint(LevelView view, RouteLeg leg) =>
        leg.Direction == LegDirection.Reverse && view.Trailer is { } trailer ? trailer.Axle : view.RearAxle;

    private static Vector2 GripOffset(LevelView view, float fingerDegrees)
    {
        float radians = fingerDegrees * Rotations.DegreesToRadians;
        return new Vector2(MathF.Sin(radians), MathF.Cos(radians)) * view.WheelRadius * WheelGripRadius;
    }

    private void WatchProgress(RouteTracker tracker)
    {
        if (tracker.Progress > _lastProgress + 0.05f)
        {
            _lastProgress = tracker.Progress;
            _sinceProgress = 0f;
            return;
        }
        _sinceProgress += Runtime.Time.DeltaTime;
        if (_sinceProgress > Options.StuckSeconds)
        {
            Runtime.Log.Warning($"autopilot: no progress on stage {Stage}, leg {_leg + 1} for {Options.StuckSeconds} s; letting go");
            LetGo();
            State = AutopilotState.Stuck;
        }
    }

    private void OnParked(LevelView view)
    {
        State = AutopilotState.Parked;
        if (_panelSince < 0)
            _panelSince = Runtime.Time.RealTimeSinceStart;
        if (!Options.PressNext || _nextPressed || Runtime.Time.RealTimeSinceStart - _panelSince < Options.NextDelaySeconds)
            return;
        _nextPressed = true;
        _hand!.Click(view.NextButton.GetComponent<UiRect>()!.ScreenCenter);
    }

    /// <summary>
    /// An ad over the game is closed the way a player closes it, with its button once it takes a
    /// press; nothing beneath is touched meanwhile, and the panel's wait starts again after it.
    /// </summary>
    private bool AdInTheWay()
    {
        if (Runtime.Ads.OnScreen is null)
            return false;
        _adClose ??= Runtime.Find(AdKit.CloseButton)?.GetComponent<UiButton>();
        _panelSince = -1;
        if (_adClose is { IsInteractableNow: true } close && !_hand!.IsBusy)
            _hand.Click(close.Owner.GetComponent<UiRect>()!.ScreenCenter);
        return true;
    }

    private void LetGo()
    {
        if (_hand!.IsDown && !_hand.IsBusy)
            _hand.LetGo();
        _feet!.LetGo();
    }
}
