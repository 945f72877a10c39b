namespace TightSpot.Content;

/// <summary>
/// How large a course's numbers may be. Within these the physics and the renderer work in plain
/// floats; far beyond them a box of 1e18 m passes as "positive" and then stops every physics step.
/// Every number a course reader takes goes through <see cref="CourseElement"/>, which applies them.
/// </summary>
public static class CourseLimits
{
    /// <summary>The largest coordinate (metres) or angle (degrees) either way: ten kilometres, or some thirty turns.</summary>
    public const float Coordinate = 10_000f;

    /// <summary>The largest size, length or speed (metres, metres a second): a kilometre.</summary>
    public const float Size = 1_000f;
}
