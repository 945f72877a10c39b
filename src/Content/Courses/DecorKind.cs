namespace TightSpot.Content;

/// <summary>Things on a course that move or change by themselves; none of them costs time.</summary>
public enum DecorKind
{
    /// <summary>A sheet of water whose ripples scroll (its size: width, unused, depth).</summary>
    Water,
    /// <summary>An advertising board on two legs whose picture scrolls.</summary>
    Board,
    /// <summary>A conveyor belt whose band scrolls.</summary>
    Conveyor,
    /// <summary>A hot-air balloon drifting round its place, up and down too.</summary>
    Balloon,
    /// <summary>A buoy bobbing and drifting on the water.</summary>
    Buoy,
    /// <summary>A sign on a pole turning slowly round.</summary>
    Sign,
    /// <summary>A ball tumbling on the spot to a new turn every <c>value</c> seconds.</summary>
    Ball,
    /// <summary>A butterfly flying a loop; <c>value</c> is the speed of its flight.</summary>
    Butterfly,
    /// <summary>Snow falling from above the point; <c>value</c> flakes a second.</summary>
    Snowfall,
    /// <summary>A barrier gate whose arm lifts while a vehicle waits in front of it; size.x is the arm's reach.</summary>
    Gate,
    /// <summary>A burst of confetti that is gone after <c>value</c> seconds.</summary>
    Confetti,
    /// <summary>A driverless car that creeps along the world's +x in the background.</summary>
    Traffic,
}
