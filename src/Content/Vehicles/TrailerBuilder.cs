using TightSpot.Engine;
using TightSpot.Game;

namespace TightSpot.Content;

/// <summary>
/// Makes an articulated truck's box trailer: its own rigid body under the roster's trailer name,
/// the body boxes, the third wheel group, the model and the hitch to the towing vehicle. It
/// stands at the first stage's trailer pose, as the vehicle stands at the first stage's.
/// </summary>
internal static class TrailerBuilder
{
    /// <summary>The trailer's wheels <c>wc1</c> … <c>wc8</c>, for the eighteen-wheel controller's third group.</summary>
    public static WheelCollider[] Build(Runtime runtime, ArtKit art, VehicleSetup vehicle, TrailerSetup setup, RigidBody tractor)
    {
        var name = Roster.ById(vehicle.Id)?.Trailer
            ?? throw new ArgumentException($"\"{vehicle.Id}\" tows no trailer in the roster, but its set-up has one", nameof(vehicle));
        var trailer = runtime.CreateObject(name);
        if (StageTable.TrailerPoses(vehicle.Id) is { } poses)
        {
            trailer.Transform.LocalPosition = poses[0].Position;
            trailer.Transform.LocalEulerAngles = poses[0].EulerAngles;
        }
        VehicleBuilder.Body(trailer, setup.Mass, vehicle.Drag, vehicle.AngularDrag, setup.CentreOfMass, setup.BodyBoxes);
        var model = runtime.CreateObject("kasa_govde", trailer);
        ArtKit.Draw(model, art.Model(setup.Body.Value, name));
        var wheels = VehicleBuilder.Wheels(runtime, art, trailer, vehicle, setup.WheelPositions, i => "wc" + (i + 1), setup.ForwardYaw);

        // As for the lone tractor, the chassis aid puts the box trailer's centre where its set-up has it.
        if (name == Roster.Objects.TirTrailer)
            trailer.AddComponent<merkezayarla>().originAboveRoad = setup.OriginAboveRoad;

        var hitch = trailer.AddComponent<HitchJoint>();
        hitch.Tractor = tractor;
        hitch.Kingpin = setup.Kingpin;
        return wheels;
    }
}
