using System.Numerics;
using TightSpot.Engine;

namespace TightSpot.Content;

/// <summary>
/// The tractor unit's look, shared by the lone tractor and the box-trailer rig's: a tall sleeper
/// cab, the frame, the tandem's mudguards, a fifth wheel and twin stacks. Both carry their
/// centre line half a metre left of their frame's origin, where their camera tables were made.
/// </summary>
internal static class TractorUnit
{
    public const float Middle = -0.5f;
    public static readonly Color Paint = new(0.78f, 0.12f, 0.1f);

    /// <summary>The right-hand stack's mouth behind a cab whose face is at <paramref name="front"/>; its twin on the left is for show.</summary>
    public static Vector3 Exhaust(float clearance, float front) => new(Middle + 1.05f, StackTop - clearance, front - 2.65f);

    private const float StackTop = 4.0f;
    private const float CabFloor = 1.05f;

    public static List<ModelPart> Body(float clearance, float front, float frontAxle, float rearFirst, float rearSecond, float frameBack, float fifthWheel)
    {
        var look = new TruckModel(-clearance, Middle, 2.5f, Paint);
        var parts = new List<ModelPart>();
        parts.AddRange(look.Frame(frameBack, front - 0.2f, 1.0f));
        parts.AddRange(look.Cab(front, length: 2.5f, floor: CabFloor, height: 2.5f));
        parts.AddRange(look.Mudguards(frontAxle, frontAxle, TruckLayout.WheelRadius, 1.14f));
        parts.AddRange(look.Mudguards(rearFirst, rearSecond, TruckLayout.WheelRadius, TruckLayout.Outer));
        parts.AddRange(look.FifthWheel(fifthWheel, 1.25f));
        foreach (float side in new[] { -1.05f, 1.05f })
            parts.AddRange(look.Stack(side, front - 2.65f, 1.1f, StackTop));
        return parts;
    }

    /// <summary>The cab and the frame as solids, for a tractor whose cab's face is at <paramref name="front"/>.</summary>
    public static IReadOnlyList<(Vector3, Vector3)> Solids(float clearance, float front, float frameBack) =>
    [
        (new Vector3(Middle, CabFloor + 1.25f - clearance, front - 1.25f), new Vector3(2.5f, 2.5f, 2.5f)),
        (new Vector3(Middle, 1.0f - clearance, (frameBack + front - 2.5f) / 2f), new Vector3(1.3f, 0.5f, front - 2.5f - frameBack)),
        TruckLayout.Bumper(Middle, clearance, front, CabFloor),
    ];
}
