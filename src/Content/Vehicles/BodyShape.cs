using TightSpot.Engine;

namespace TightSpot.Content;

/// <summary>
/// The profile and details of a body, as data: where the windscreen and the roof run, how the
/// back ends, how many side windows and doors it shows, and its trim. Places along the body are
/// shares of its length from the middle (+0.5 the front end, −0.5 the back); heights are shares
/// of its height. The same few numbers make a hatchback, a saloon, a van, a bus or a pick-up.
/// </summary>
public sealed record BodyShape
{
    public BackShape Back { get; init; } = BackShape.Hatch;

    /// <summary>The height of the waist line, under the side windows.</summary>
    public float Belt { get; init; } = 0.5f;

    /// <summary>Where the windscreen meets the bonnet; at the front end there is no bonnet.</summary>
    public float ScreenBase { get; init; } = 0.245f;

    /// <summary>Where the windscreen meets the roof.</summary>
    public float ScreenTop { get; init; } = 0.08f;

    /// <summary>Where the roof ends at the back (the top of the tailgate or rear window, the back of a cab).</summary>
    public float RoofBack { get; init; } = -0.34f;

    /// <summary>A saloon's: where the rear window comes down onto the boot lid.</summary>
    public float BootStart { get; init; } = -0.34f;

    /// <summary>A cab's roof height, when a cargo box behind it stands taller.</summary>
    public float CabRoof { get; init; } = 1f;

    /// <summary>An open bed's walls, in metres above the waist.</summary>
    public float BedWall { get; init; } = 0.45f;

    /// <summary>The bed carries a closed box up to the full height.</summary>
    public bool CargoBox { get; init; }

    /// <summary>The box's colour; the body's paint when not given.</summary>
    public Color? CargoColour { get; init; }

    /// <summary>Side window panes along the cabin, pillars between them.</summary>
    public int Windows { get; init; } = 2;

    /// <summary>Doors per side, shown by their seams and handles.</summary>
    public int Doors { get; init; } = 1;

    /// <summary>Glazed passenger doors on the right-hand side, by the middle of each door.</summary>
    public IReadOnlyList<float> PassengerDoors { get; init; } = [];

    /// <summary>A band of colour along the sides, under the windows.</summary>
    public Color? Stripe { get; init; }

    public bool Spoiler { get; init; }

    /// <summary>Chrome bumpers, grille and side strip.</summary>
    public bool Chrome { get; init; }

    public bool RoundLamps { get; init; }

    /// <summary>Domed wings over the wheels, rounded ends and a curved roof.</summary>
    public bool Rounded { get; init; }

    /// <summary>Tail fins rising along the boot to the back corners.</summary>
    public bool Fins { get; init; }

    /// <summary>A roof of its own colour over the body's paint; the paint when not given.</summary>
    public Color? RoofColour { get; init; }

    /// <summary>The small three-door hatchback of the first level and of many parked cars.</summary>
    public static BodyShape Hatchback { get; } = new() { Spoiler = true };

    /// <summary>A four-door saloon with a boot, as parked cars are too.</summary>
    public static BodyShape Saloon { get; } = new()
    {
        Back = BackShape.Notch, ScreenBase = 0.2f, ScreenTop = 0.04f, RoofBack = -0.22f, BootStart = -0.33f, Windows = 3, Doors = 2,
    };
}
