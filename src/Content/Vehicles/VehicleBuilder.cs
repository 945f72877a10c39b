using System.Numerics;
using TightSpot.Engine;
using TightSpot.Game;

namespace TightSpot.Content;

/// <summary>
/// Makes the player vehicle "ARAC" from a set-up: rigid body, body boxes, the four wheel
/// colliders in the drive controller's fields, the wheel models that follow them, the engine
/// sound with its speed-dependent pitch, the vehicle activation with its camera anchor and look point, and the model.
/// </summary>
internal static class VehicleBuilder
{
    /// <summary>The wheel collider objects by the drive controller's field names, front left first.</summary>
    private static readonly string[] WheelNames = ["wcOnSol", "wcOnSag", "wcArka1", "wcArka2"];

    public static SceneObject Build(Runtime runtime, ArtKit art, VehicleSetup setup)
    {
        var vehicle = runtime.CreateObject(Roster.Objects.Vehicle);
        // Where the scene set-up leaves it when no stage is stored: the first stage's start.
        if (StageTable.VehiclePoses(setup.Id) is { } poses)
        {
            vehicle.Transform.LocalPosition = poses[0].Position;
            vehicle.Transform.LocalEulerAngles = poses[0].EulerAngles;
        }

        var body = vehicle.AddComponent<RigidBody>();
        body.mass = setup.Mass;
        body.drag = setup.Drag;
        body.angularDrag = setup.AngularDrag;
        // The colliders sit on "ARAC" itself: triggers read the tag of the collider's own object.
        foreach (var (centre, size) in setup.BodyBoxes)
        {
            var box = vehicle.AddComponent<BoxCollider>();
            box.Center = centre;
            box.Size = size;
        }
        body.centerOfMass = setup.CentreOfMass;

        var model = runtime.CreateObject("govde", vehicle);
        ArtKit.Draw(model, art.Model(setup.Body, setup.Id));

        var drive = vehicle.AddComponent<aracKontrol_4teker>();
        var wheels = new WheelCollider[WheelNames.Length];
        var leftWheel = art.Model(setup.WheelModel, setup.Id + "_teker");
        var rightWheel = art.Model(setup.WheelModel, setup.Id + "_teker", Matrix4x4.CreateScale(-1f, 1f, 1f));
        for (int i = 0; i < wheels.Length; i++)
        {
            wheels[i] = Wheel(runtime, vehicle, WheelNames[i], setup.WheelPositions[i], setup.Wheel);
            var wheelModel = runtime.CreateObject(WheelNames[i] + "_model", vehicle);
            ArtKit.Draw(wheelModel, setup.WheelPositions[i].X < 0f ? leftWheel : rightWheel);
            wheelModel.AddComponent<WheelAlignScript>().CorrespondingCollider = wheels[i];
        }
        (drive.wcOnSol, drive.wcOnSag, drive.wcArka1, drive.wcArka2) = (wheels[0], wheels[1], wheels[2], wheels[3]);
        if (setup.AntiRollStiffness > 0f)
            for (int axle = 0; axle < wheels.Length; axle += 2)
            {
                var bar = vehicle.AddComponent<AntiRollBar>();
                (bar.wheelL, bar.wheelR, bar.antiRollVal) = (wheels[axle], wheels[axle + 1], setup.AntiRollStiffness);
            }
        if (setup.SelfTuningSprings is { } tuning)
        {
            var springs = vehicle.AddComponent<EasySuspension>();
            (springs.naturalFrequency, springs.dampingRatio) = tuning;
        }

        // The engine hum, louder and higher with speed; the level controller switches it off
        // behind every panel.
        var engine = vehicle.AddComponent<AudioSource>();
        engine.Clip = runtime.Clips.Load(GameSounds.EngineLoop);
        engine.Loop = true;
        engine.PlayOnWake = true;
        vehicle.AddComponent<aracSes>();

        var frame = runtime.CreateObject("kamera_cercevesi", vehicle);
        frame.Transform.LocalPosition = setup.CameraFrame;
        frame.Transform.LocalScale = setup.CameraFrameScale;
        var anchor = runtime.CreateObject("konum", frame);
        var look = runtime.CreateObject("target", vehicle);
        look.Transform.LocalPosition = setup.LookPoint;

        var activation = vehicle.AddComponent<bilesenler>();
        activation.AracSecimi = setup.Kind;
        activation.konum = anchor.Transform;
        activation.target = look.Transform;
        return vehicle;
    }

    /// <summary>The side view's pose: riding beside the vehicle, looking at its middle.</summary>
    public static SceneObject SideView(Runtime runtime, SceneObject vehicle, VehicleSetup setup)
    {
        var side = runtime.CreateObject("yan_gorus", vehicle);
        side.Transform.LocalPosition = setup.SideView;
        side.Transform.LocalRotation = Rotations.LookRotation(-setup.SideView + new Vector3(0f, 0.3f, 0f));
        return side;
    }

    private static WheelCollider Wheel(Runtime runtime, SceneObject vehicle, string name, Vector3 position, WheelSetup setup)
    {
        var holder = runtime.CreateObject(name, vehicle);
        holder.Transform.LocalPosition = position;
        var wheel = holder.AddComponent<WheelCollider>();
        wheel.radius = setup.Radius;
        wheel.mass = setup.Mass;
        wheel.suspensionDistance = setup.SuspensionDistance;
        wheel.suspensionSpring = setup.Spring;
        wheel.forceAppPointDistance = setup.ForceAppPointDistance;
        wheel.ForwardFriction = setup.ForwardFriction;
        wheel.SidewaysFriction = setup.SidewaysFriction;
        return wheel;
    }
}
