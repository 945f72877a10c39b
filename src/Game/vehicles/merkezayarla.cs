using System.Numerics;
using TightSpot.Engine;

namespace TightSpot.Game;

/// <summary>
/// Moves the centre of mass of the ten-wheel tractor unit and of its box trailer "tirkasa" once,
/// when the level starts: the trailer's load sits 4.25 m back from its kingpin. The two centres
/// are measured from the road under the object's origin, 1.2 m and 0.8 m up, as a truck's and a
/// box trailer's are; <see cref="originAboveRoad"/> says where that road is in the object's own frame.
/// </summary>
public class merkezayarla : Behaviour
{
    public static readonly Vector3 TractorCentre = new(-0.5f, 1.2f, 0.7f);
    public static readonly Vector3 TrailerCentre = new(0f, 0.8f, 4.25f);

    /// <summary>
    /// How high the object's origin rides above the road at rest (negative below it), from the
    /// scene set-up; 0 for a frame whose origin is on the road.
    /// </summary>
    public float originAboveRoad;

    protected override void OnStart()
    {
        var body = Owner.GetComponent<RigidBody>()!;
        Runtime.Log.Write(VectorText.Of(body.centerOfMass));
        var road = new Vector3(0f, originAboveRoad, 0f);
        if (Owner.GetComponent<bilesenler>() is { AracSecimi: bilesenler.AracTuru.Tir })
            body.centerOfMass = TractorCentre - road;
        if (Owner.Name == Roster.Objects.TirTrailer)
            body.centerOfMass = TrailerCentre - road;
    }
}
