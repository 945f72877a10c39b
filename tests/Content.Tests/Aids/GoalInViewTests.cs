using System.Numerics;
using TightSpot.Engine;
using TightSpot.Game;
using Xunit.Abstractions;

namespace TightSpot.Content.Tests;

/// <summary>
/// Over every stage, driven by the autopilot, each view keeps the bay's middle in the part of the
/// screen the interface leaves clear: on screen, in front of the camera and under no element of
/// the driving interface (wheel, pedals, gear, clock, stage label, pause button, their hints, the
/// start countdown). The top-down view holds it all the way, from the countdown's first second; the follow view on a last leg driven forward toward
/// the bay, the reversing view on one backed, within reach of the bay; and once parked the
/// top-down, the side view and the view the vehicle came in with.
/// </summary>
public class GoalInViewTests(ITestOutputHelper output)
{
    /// <summary>Every stage on a wide screen and on a 4:3 one, where the interface fits the width.</summary>
    public static TheoryData<string, int, int, int> EveryStage()
    {
        var cases = new TheoryData<string, int, int, int>();
        foreach (var row in CourseStages.AllStages())
            foreach (var (width, height) in new[] { (1280, 720), (1024, 768) })
                cases.Add((string)row[0], (int)row[1], width, height);
        return cases;
    }

    private static readonly string[] InterfaceCanvases =
        [Roster.Objects.PedalPanel, Roster.Objects.SteeringWheel, Roster.Objects.LevelTimerCanvas, Roster.Objects.PauseCanvas, ClockDisplays.StageCanvas, ClockDisplays.CountdownCanvas, HitchGauge.CanvasName];

    [Theory]
    [MemberData(nameof(EveryStage))]
    public void Every_view_keeps_the_bay_in_the_clear_part_of_the_screen(string vehicle, int stage, int width, int height)
    {
        using var run = new LevelRun(stage, scene: vehicle);
        (run.Runtime.Screen.Width, run.Runtime.Screen.Height) = (width, height);
        run.Runtime.Preferences.SetInt(DrivingAids.ViewKey, (int)CameraView.TopDown);
        run.Runtime.Frame(LevelRun.FrameSeconds);
        var course = CourseStages.Of(vehicle);
        var bay = course.Bay(stage).Position;
        var lastLeg = course.Route(stage).Legs[^1];
        var setup = VehicleSetups.ById(vehicle)!;
        float reach = BayTrigger.HoldsWholeRig(course.Bay(stage), setup) ? BodyOutline.OfRig(setup).Length : BodyOutline.OfTrailer(setup)!.Value.Length;
        reach += 8f;

        var views = run.Behaviour<CameraViews>("gorus_kamerasi");
        var follow = run.Runtime.Find(Roster.Objects.Camera)!.GetComponent<Camera>()!;
        var scratch = run.Runtime.CreateObject("deneme_kamerasi").AddComponent<Camera>();
        (scratch.FieldOfView, scratch.Enabled) = (follow.FieldOfView, false);
        var car = run.Runtime.Find(Roster.Objects.Vehicle)!.Transform;
        var interfaceParts = InterfaceParts(run.Runtime);
        var misses = new List<string>();
        int looks = 0;

        void Look(string view, Camera camera, Vector3 point)
        {
            looks++;
            if (Where(run.Runtime, camera, point, interfaceParts) is { } miss)
                misses.Add($"{view} at {run.Runtime.Time.TimeSinceStart:0.0} s: {miss}");
        }
        Camera Posed(Vector3 eye, Quaternion rotation)
        {
            scratch.Transform.SetPositionAndRotation(eye, rotation);
            return scratch;
        }

        float nextLook = 0f;
        bool parked = run.RunUntil(() =>
        {
            if (run.Autopilot.State is not (AutopilotState.Idle or AutopilotState.Starting or AutopilotState.Driving))
                return true;
            if (run.Runtime.Time.TimeSinceStart < nextLook)
                return false;
            nextLook = (float)run.Runtime.Time.TimeSinceStart + 0.5f;
            Look(run.Autopilot.State == AutopilotState.Driving ? "top-down" : "top-down, counting down", run.Runtime.RenderSettings.DrawingCamera!, bay);
            if (run.Autopilot.State != AutopilotState.Driving)
                return false;
            bool near = Vector2.Distance(new Vector2(car.Position.X, car.Position.Z), new Vector2(bay.X, bay.Z)) < reach;
            if (!near || run.Autopilot.Leg != course.Route(stage).Legs.Count - 1)
                return false;
            // Behind the camera's back or off to the side is no place the follow view could show.
            var ahead = Vector3.Normalize(new Vector3(bay.X - car.Position.X, 0f, bay.Z - car.Position.Z));
            if (lastLeg.Direction == LegDirection.Forward)
            {
                if (Vector3.Dot(ahead, car.Forward) > MathF.Cos(40f * Rotations.DegreesToRadians))
                    Look("follow", follow, bay);
            }
            else
            {
                var (eye, aim) = CameraViews.ReversingPose(views.rearBody ?? car, views.rearPoint, views.rearTop, bay, follow.FieldOfView);
                Look("reversing", Posed(eye, Rotations.LookRotation(aim - eye)), bay);
            }
            return false;
        }, StageTable.TimeLimit(vehicle, stage)!.Value);
        Assert.True(parked && run.Autopilot.State == AutopilotState.Parked, $"{vehicle} stage {stage}: the autopilot ended {run.Autopilot.State}");

        Look("top-down, parked", run.Runtime.RenderSettings.DrawingCamera!, bay);
        if (lastLeg.Direction == LegDirection.Forward)
            Look("follow, parked", follow, bay);
        var side = run.Runtime.Find("yan_gorus")!.Transform;
        Look("side, parked", Posed(side.Position, side.Rotation), bay);
        output.WriteLine($"{vehicle} stage {stage}: {looks} looks, {misses.Count} misses");
        Assert.True(misses.Count == 0, $"{vehicle} stage {stage} at {width}×{height}: the bay left the clear part of the screen:\n" + string.Join("\n", misses));
    }

    /// <summary>Why the point is not in the clear part of the screen, or null when it is.</summary>
    private static string? Where(Runtime runtime, Camera camera, Vector3 point, List<UiRect> interfaceParts)
    {
        var screen = camera.WorldToScreenPoint(point);
        if (screen.Z <= 0f)
            return "behind the camera";
        float marginX = 0.03f * runtime.Screen.Width, marginY = 0.03f * runtime.Screen.Height;
        if (screen.X < marginX || screen.X > runtime.Screen.Width - marginX || screen.Y < marginY || screen.Y > runtime.Screen.Height - marginY)
            return $"off screen at ({screen.X:0}, {screen.Y:0})";
        var onScreen = new Vector2(screen.X, screen.Y);
        foreach (var part in interfaceParts)
            if (part.Owner.ActiveInHierarchy && part.Owner.GetComponent<UiText>() is not { Enabled: false } && part.ContainsScreenPoint(onScreen))
                return $"under \"{part.Owner.Name}\" at ({screen.X:0}, {screen.Y:0})";
        return null;
    }

    /// <summary>Every picture and non-empty text of the driving interface.</summary>
    private static List<UiRect> InterfaceParts(Runtime runtime)
    {
        var parts = new List<UiRect>();
        foreach (var name in InterfaceCanvases)
        {
            var images = new List<UiImage>();
            var texts = new List<UiText>();
            // A level without a trailer has no hitch gauge.
            if (runtime.Find(name) is not { } canvas)
                continue;
            canvas.GetComponentsInChildren(images);
            canvas.GetComponentsInChildren(texts);
            parts.AddRange(images.Select(i => i.Owner.GetComponent<UiRect>()!));
            parts.AddRange(texts.Where(t => t.Text.Length > 0).Select(t => t.Owner.GetComponent<UiRect>()!));
        }
        return parts;
    }
}
