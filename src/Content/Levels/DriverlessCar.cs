using System.Numerics;
using TightSpot.Engine;
using TightSpot.Game;

namespace TightSpot.Content;

/// <summary>
/// A car without a driver for a course's background: a saloon on four wheels whose automatic
/// drive pushes it toward the world's +x for ever. Its drag is high, so it creeps along at
/// walking pace rather than racing off, and its road must lead along +x clear of the player.
/// </summary>
internal static class DriverlessCar
{
    private static readonly Color[] Paints = [new(0.75f, 0.75f, 0.72f), new(0.55f, 0.1f, 0.12f), new(0.15f, 0.3f, 0.2f)];

    private static VehicleSetup Setup(int index) => new VehicleDesign
    {
        Id = "trafik",
        Kind = bilesenler.AracTuru.Sedan,
        Look = new VehicleModel(
            Length: 4.4f, Width: 1.78f, Height: 1.45f, WheelRadius: 0.31f, Track: 0.75f, FrontAxle: 1.3f, RearAxle: -1.3f,
            Ground: 0f, Paint: Paints[index % Paints.Length], BodyShape.Saloon),
        Mass = 1100f,
        CentreOfMass = new Vector3(0f, 0.4f, 0f),
        CameraFrame = Vector3.Zero,
        LookPoint = Vector3.Zero,
        SideView = Vector3.Zero,
    }.ToSetup() with
    {
        // 180 N·m on 0.31 m wheels against this drag settles near 1.6 m/s.
        Drag = 0.3f,
    };

    /// <summary>Builds the car on <paramref name="holder"/>, which stands where the course puts it, facing +x.</summary>
    public static void Build(Runtime runtime, ArtKit art, SceneObject holder, int index)
    {
        var setup = Setup(index);
        holder.Transform.LocalPosition += new Vector3(0f, setup.GroundClearance, 0f);
        VehicleBuilder.Body(holder, setup.Mass, setup.Drag, setup.AngularDrag, setup.CentreOfMass, setup.BodyBoxes);
        ArtKit.Draw(runtime.CreateObject("govde", holder), art.Model(setup.Body.Value, "trafik"));
        var wheels = VehicleBuilder.Wheels(runtime, art, holder, setup, setup.WheelPositions, i => "teker_" + i);
        var drive = holder.AddComponent<aracOtomatik>();
        (drive.wcOnSol, drive.wcOnSag, drive.wcArkaSol, drive.wcArkaSag) = (wheels[0], wheels[1], wheels[2], wheels[3]);
    }
}
