namespace TightSpot.Content;

/// <summary>The way a good driver takes from a stage's start pose into its bay.</summary>
public sealed record CourseRoute(int Stage, IReadOnlyList<RouteLeg> Legs);
