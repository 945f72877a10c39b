using System.Numerics;
using TightSpot.Engine;
using TightSpot.Game;

namespace TightSpot.Content;

/// <summary>
/// Points the way to the stage's bay while it is out of the picture: a gold chevron on a plate at
/// the edge of the part of the screen the interface leaves clear, turned toward the bay. It fades
/// in while the bay's middle is off the picture, behind the camera or under the wheel or the
/// pedals, and out once it is back in sight; it shows only while the player drives (not before the start
/// countdown's disc has gone, nor while a panel, the tutorial or a replay has frozen play).
/// </summary>
internal sealed class BayPointer : Behaviour
{
    public const string CanvasName = "park_yeri_yonu";
    public const string ArrowName = "park_yeri_oku";

    /// <summary>How long the arrow takes to fade fully in or out, in real seconds.</summary>
    public const float FadeSeconds = 0.3f;

    /// <summary>The plate's width and height in canvas units, and how far inside the clear part's edge its middle stands.</summary>
    public const float PlateSize = 80f;
    public const float Inset = 52f;

    public CameraViews? views;
    public UiRect? arrow;
    public UiGroup? group;

    /// <summary>How near the picture's edge a bay's middle counts as out of it, as a share of the width and height.</summary>
    public static readonly Vector2 EdgeMargin = new(0.03f, 0.03f);

    /// <summary>The interface that can hide a bay: the wheel and the pedals (and a rig's hitch gauge).</summary>
    private static readonly string[] CoveringCanvases = [Roster.Objects.SteeringWheel, Roster.Objects.PedalPanel, HitchGauge.CanvasName];

    private readonly List<UiRect> _covers = new();
    private mainKontrol3? _level;
    private SceneObject? _countdown;
    private Canvas? _canvas;

    /// <summary>True while the arrow is wanted: play runs and the bay is out of the picture or under the wheel or the pedals.</summary>
    public bool Wanted { get; private set; }

    public static BayPointer Build(Runtime runtime, CameraViews views)
    {
        var canvas = UiKit.Canvas(runtime, CanvasName, sortOrder: 10);
        var group = canvas.AddComponent<UiGroup>();
        group.Alpha = 0f;
        var plate = UiKit.Panel(runtime, ArrowName, canvas, UiKit.BottomLeft, Vector2.Zero, new Vector2(PlateSize), Color.White, GameSprites.BayArrow);
        plate.RaycastTarget = false;
        var pointer = canvas.AddComponent<BayPointer>();
        (pointer.views, pointer.arrow, pointer.group) = (views, plate.Owner.GetComponent<UiRect>(), group);
        return pointer;
    }

    protected override void OnStart()
    {
        _level = Runtime.Find(Roster.Objects.LevelControl)?.GetComponent<mainKontrol3>();
        _countdown = Runtime.Find(Roster.Objects.CountdownBackdrop);
        _canvas = Owner.GetComponent<Canvas>();
        var images = new List<UiImage>();
        foreach (var name in CoveringCanvases)
            if (Runtime.Find(name) is { } cover)
            {
                cover.GetComponentsInChildren(images);
                foreach (var image in images)
                    _covers.Add(image.Owner.GetComponent<UiRect>()!);
            }
    }

    // After the cameras have moved for the frame, before it is drawn.
    protected override void OnAfterFrame()
    {
        if (group is null || arrow is null || views is null || _canvas is null)
            return;
        Wanted = Driving() && views.StageBay is { } bay && Runtime.RenderSettings.DrawingCamera is { } camera && Place(camera, bay.Position);
        float step = Runtime.Time.UnscaledDeltaTime / FadeSeconds;
        group.Alpha = Math.Clamp(group.Alpha + (Wanted ? step : -step), 0f, 1f);
        _canvas.Enabled = group.Alpha > 0f;
    }

    private bool Covered(Vector2 point)
    {
        foreach (var part in _covers)
            if (part.Owner.ActiveInHierarchy && part.ContainsScreenPoint(point))
                return true;
        return false;
    }

    private bool Driving() =>
        _level is { menuaktifmi: false } && !mainKontrol3.PlayFrozen(Runtime) && _countdown is not { ActiveSelf: true };

    /// <summary>
    /// Puts the arrow on the clear part's edge toward the bay and turns it there; false (the arrow
    /// left where it was, to fade out in place) while the bay's middle is in sight.
    /// </summary>
    private bool Place(Camera camera, Vector3 bay)
    {
        var screen = new Vector2(Runtime.Screen.Width, Runtime.Screen.Height);
        // A far bay ahead stands up by the clock, its light column beside it in plain sight: only
        // the wheel and the pedals are big enough to hide one.
        var seen = camera.WorldToScreenPoint(bay);
        var margin = EdgeMargin * screen;
        if (seen.Z > 0f && seen.X >= margin.X && seen.X <= screen.X - margin.X && seen.Y >= margin.Y && seen.Y <= screen.Y - margin.Y
            && !Covered(new Vector2(seen.X, seen.Y)))
            return false;

        // The bay in the camera's own frame (x right, y up, z ahead). One ahead lies the way its
        // picture would; one behind is pointed to downward, toward the camera's back, on its side.
        var local = Vector3.Transform(bay, camera.ViewMatrix);
        var way = local.Z > 0f ? new Vector2(local.X, local.Y) : new Vector2(local.X, -MathF.Abs(local.Z));
        way = way.LengthSquared() > 1e-8f ? Vector2.Normalize(way) : -Vector2.UnitY;

        var low = views!.clearMin * screen;
        var high = views.clearMax * screen;
        var middle = (low + high) / 2f;
        var reach = Vector2.Max((high - low) / 2f - new Vector2(Inset * _canvas!.ScaleFactor), Vector2.Zero);
        float along = MathF.Min(MathF.Abs(way.X) > 1e-4f ? reach.X / MathF.Abs(way.X) : float.MaxValue,
            MathF.Abs(way.Y) > 1e-4f ? reach.Y / MathF.Abs(way.Y) : float.MaxValue);
        arrow!.ScreenPosition = middle + way * along;
        arrow.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.Atan2(way.Y, way.X));
        return true;
    }
}
