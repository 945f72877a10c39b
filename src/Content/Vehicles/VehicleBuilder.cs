using System.Numerics;
using TightSpot.Engine;
using TightSpot.Game;

namespace TightSpot.Content;

/// <summary>
/// Makes the player vehicle "ARAC" from a set-up: rigid body, body boxes, the wheel colliders in
/// the drive controller's fields, the wheel models that follow them, the trailer on its hitch for
/// an articulated truck, the engine sound, the vehicle activation with its camera anchor and look
/// point, the engine sound with its speed-dependent pitch, and the model.
/// </summary>
internal static class VehicleBuilder
{
    public static SceneObject Build(Runtime runtime, ArtKit art, VehicleSetup setup)
    {
        var vehicle = runtime.CreateObject(Roster.Objects.Vehicle);
        // Where the scene set-up leaves it when no stage is stored: the first stage's start.
        if (StageTable.VehiclePoses(setup.Id) is { } poses)
        {
            vehicle.Transform.LocalPosition = poses[0].Position;
            vehicle.Transform.LocalEulerAngles = poses[0].EulerAngles;
        }

        var body = Body(vehicle, setup.Mass, setup.Drag, setup.AngularDrag, setup.CentreOfMass, setup.BodyBoxes);
        var model = runtime.CreateObject("govde", vehicle);
        ArtKit.Draw(model, art.Model(setup.Body.Value, setup.Id));

        var wheels = Wheels(runtime, art, vehicle, setup, setup.WheelPositions, i => i switch
        {
            0 => "wcOnSol",
            1 => "wcOnSag",
            _ => "wcArka" + (i - 1),
        });
        var trailerWheels = setup.Trailer is { } trailer ? TrailerBuilder.Build(runtime, art, setup, trailer, body) : [];
        DriveWiring.Add(vehicle, Roster.ById(setup.Id)!.WheelCount, wheels, trailerWheels);
        if (setup.Exhaust is { } outlet)
            ExhaustSmoke.Build(runtime, vehicle, outlet);
        if (setup.AntiRollStiffness > 0f)
            // The set-up lists each axle's wheels left before right.
            for (int axle = 0; axle + 1 < wheels.Length; axle += 2)
            {
                var bar = vehicle.AddComponent<AntiRollBar>();
                (bar.wheelL, bar.wheelR, bar.antiRollVal) = (wheels[axle], wheels[axle + 1], setup.AntiRollStiffness);
            }
        if (setup.SelfTuningSprings is { } tuning)
        {
            var springs = vehicle.AddComponent<EasySuspension>();
            (springs.naturalFrequency, springs.dampingRatio) = tuning;
        }
        // The chassis aid moves the lone tractor's centre of mass where its set-up already has it.
        if (setup.Kind == bilesenler.AracTuru.Tir)
            vehicle.AddComponent<merkezayarla>().originAboveRoad = setup.GroundClearance;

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

    /// <summary>A rigid body with solid boxes on the object itself: triggers read the tag of the collider's own object.</summary>
    public static RigidBody Body(SceneObject owner, float mass, float drag, float angularDrag, Vector3 centreOfMass, IReadOnlyList<(Vector3 Centre, Vector3 Size)> boxes)
    {
        var body = owner.AddComponent<RigidBody>();
        body.mass = mass;
        body.drag = drag;
        body.angularDrag = angularDrag;
        foreach (var (centre, size) in boxes)
        {
            var box = owner.AddComponent<BoxCollider>();
            box.Center = centre;
            box.Size = size;
        }
        body.centerOfMass = centreOfMass;
        return body;
    }

    /// <summary>
    /// The wheel colliders at <paramref name="positions"/>, named for the controller's fields, each
    /// with the model that follows it. They roll along the owner's +z turned by <paramref name="facing"/>
    /// degrees: a trailer whose frame faces back along the rig turns its wheels round to roll forward.
    /// </summary>
    public static WheelCollider[] Wheels(Runtime runtime, ArtKit art, SceneObject owner, VehicleSetup setup, IReadOnlyList<Vector3> positions, Func<int, string> name, float facing = 0f)
    {
        var leftWheel = art.Model(setup.WheelModel.Value, setup.Id + "_teker");
        var rightWheel = art.Model(setup.WheelModel.Value, setup.Id + "_teker", Matrix4x4.CreateScale(-1f, 1f, 1f));
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, facing * Rotations.DegreesToRadians);
        var middle = VehicleSetup.Middle(positions);
        var wheels = new WheelCollider[positions.Count];
        for (int i = 0; i < wheels.Length; i++)
        {
            wheels[i] = Wheel(runtime, owner, name(i), positions[i], setup.Wheel);
            wheels[i].Transform.LocalRotation = turn;
            var wheelModel = runtime.CreateObject(name(i) + "_model", owner);
            // The model turns with its collider: its outer face goes on the side that is left of the way it rolls.
            bool left = Vector3.Dot(positions[i] - middle, Vector3.Transform(Vector3.UnitX, turn)) < 0f;
            ArtKit.Draw(wheelModel, left ? leftWheel : rightWheel);
            wheelModel.AddComponent<WheelAlignScript>().CorrespondingCollider = wheels[i];
        }
        return wheels;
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
