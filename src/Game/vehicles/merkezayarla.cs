using System.Numerics;
using TightSpot.Engine;

namespace TightSpot.Game;

/// <summary>
/// Moves the centre of mass of the ten-wheel tractor unit and of its box trailer "tirkasa" once,
/// when the level starts: the trailer's load sits 4.25 m back from its kingpin.
/// </summary>
public class merkezayarla : Behaviour
{
    public static readonly Vector3 TractorCentre = new(-0.5f, 1.2f, 0.7f);
    public static readonly Vector3 TrailerCentre = new(0f, 0.8f, 4.25f);

    protected override void OnStart()
    {
        var body = Owner.GetComponent<RigidBody>()!;
        Runtime.Log.Write(VectorText.Of(body.centerOfMass));
        if (Owner.GetComponent<bilesenler>() is { AracSecimi: bilesenler.AracTuru.Tir })
            body.centerOfMass = TractorCentre;
        if (Owner.Name == Roster.Objects.TirTrailer)
            body.centerOfMass = TrailerCentre;
    }
}
