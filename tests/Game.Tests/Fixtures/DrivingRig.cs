using System.Numerics;
using System.Reflection;
using TightSpot.Engine;

namespace TightSpot.Game.Tests;

/// <summary>
/// The shared driving interface of a level (the wheel picture on a canvas, the steering wheel,
/// the pedal panel with its three buttons, the level camera) and the vehicle "ARAC" with a drive
/// controller of the test's choice, every wheel collider of its layout on a child of its own.
/// </summary>
internal static class DrivingRig
{
    public const string WheelPicture = "direksiyon resmi";
    public const string Anchor = "kamera konumu";
    public const string LookPoint = "bakis noktasi";

    /// <summary>Where the wheel's centre sits at the 1280×720 reference: left of and below the middle.</summary>
    public static readonly Vector2 WheelOffset = new(-400f, -150f);

    /// <param name="controller">The drive controller type the vehicle carries, or null for none.</param>
    /// <param name="vehicle">Adds the test's own behaviours to the vehicle while the scene is built.</param>
    public static Runtime Start(Type? controller, Action<SceneObject>? vehicle = null, Action<Runtime>? extra = null, string scene = "test") =>
        Scenes.Start(r =>
        {
            var canvas = r.CreateObject("arayuz").With<Canvas>();
            var picture = r.CreateObject(WheelPicture, canvas).With<UiImage>().With<PointerEvents>();
            var rect = picture.GetComponent<UiRect>()!;
            rect.Size = new Vector2(200f, 200f);
            rect.AnchoredPosition = WheelOffset;
            r.CreateObject(Roster.Objects.SteeringWheel).With<SteeringWheel>(w => w.steeringWheel = picture.GetComponent<UiImage>());
            var panel = r.CreateObject(Roster.Objects.PedalPanel, canvas).With<pedalKontrolleri>();
            foreach (var pedal in new[] { Roster.Objects.ThrottlePedal, Roster.Objects.BrakePedal, Roster.Objects.ReversePedal })
                r.CreateObject(pedal, panel).With<UiImage>().With<UiButton>();
            r.CreateObject(Roster.Objects.Camera).With<DriftCamera_normal>();

            var car = r.CreateObject(Roster.Objects.Vehicle).With<RigidBody>(b => b.isKinematic = true);
            r.CreateObject(Anchor, car);
            r.CreateObject(LookPoint, car);
            if (controller is not null)
                AddController(r, car, controller);
            vehicle?.Invoke(car);
            extra?.Invoke(r);
        }, scene);

    private static void AddController(Runtime r, SceneObject car, Type controller)
    {
        var behaviour = (Behaviour)Activator.CreateInstance(controller)!;
        car.AddComponent(behaviour);
        foreach (var field in WheelFields(controller))
            field.SetValue(behaviour, r.CreateObject(field.Name, car).AddComponent<WheelCollider>());
        // The layouts whose wheel the scene set-up hands over rather than the controller finding it.
        if (controller.GetField("steeringWheelController") is { } wheel && controller != typeof(aracKontrol_4teker))
            wheel.SetValue(behaviour, r.Get<SteeringWheel>(Roster.Objects.SteeringWheel));
    }

    public static IEnumerable<FieldInfo> WheelFields(Type controller) =>
        controller.GetFields(BindingFlags.Instance | BindingFlags.Public).Where(f => f.FieldType == typeof(WheelCollider));

    public static WheelCollider Wheel(this Runtime r, string name) => r.Get<WheelCollider>(name);

    public static SteeringWheel SteeringWheel(this Runtime r) => r.Get<SteeringWheel>(Roster.Objects.SteeringWheel);

    public static pedalKontrolleri Pedals(this Runtime r) => r.Get<pedalKontrolleri>(Roster.Objects.PedalPanel);

    /// <summary>Turns the wheel straight to <paramref name="angle"/> (within its limit) and holds it there this frame.</summary>
    public static void HoldWheelAt(this Runtime r, float angle) => r.SteeringWheel().TurnToward(angle, float.PositiveInfinity);

    /// <summary>The wheel picture's centre on the screen now, in pixels.</summary>
    public static Vector2 WheelCentre(this Runtime r) => r.Get<UiRect>(WheelPicture).ScreenPosition;

    /// <summary>Points the pedals and the wheel at the vehicle, as the vehicle wiring does.</summary>
    public static void Wire(this Runtime r, int wheelCount, string kindName = "")
    {
        var car = r.Object(Roster.Objects.Vehicle);
        var pedals = r.Pedals();
        pedals.tekerSayisi = wheelCount;
        pedals.kontrolEdilen = car;
        var wheel = r.SteeringWheel();
        wheel.tekerSayisi = wheelCount;
        wheel.aracne = kindName;
        wheel.arac = car;
        wheel.konumnesnesi = r.Object(Anchor);
    }
}
