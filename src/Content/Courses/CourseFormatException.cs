using TightSpot.Engine;

namespace TightSpot.Content;

/// <summary>
/// A course file that cannot be played: which file, which element of it, and why.
/// The element and the reason quote the file, so each is cut to a short excerpt: a key of a
/// hundred kilobytes must not fill the error screen.
/// </summary>
public sealed class CourseFormatException(string file, string element, string reason)
    : Exception($"{file}: {Excerpt.Of(element, MaxQuote)}: {Excerpt.Of(reason, MaxQuote)}")
{
    private const int MaxQuote = 200;

    public string File { get; } = file;

    /// <summary>The offending element as a path into the document, such as "obstacles[3].size".</summary>
    public string Element { get; } = Excerpt.Of(element, MaxQuote);

    public string Reason { get; } = Excerpt.Of(reason, MaxQuote);
}
