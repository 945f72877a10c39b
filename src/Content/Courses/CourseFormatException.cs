namespace TightSpot.Content;

/// <summary>A course file that cannot be played: which file, which element of it, and why.</summary>
public sealed class CourseFormatException(string file, string element, string reason)
    : Exception($"{file}: {element}: {reason}")
{
    public string File { get; } = file;

    /// <summary>The offending element as a path into the document, such as "obstacles[3].size".</summary>
    public string Element { get; } = element;

    public string Reason { get; } = reason;
}
