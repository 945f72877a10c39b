namespace TightSpot.Engine;

/// <summary>
/// What an error line may quote of the input that caused it: a line is read at a glance, and a
/// file or a script line of megabytes must not come back whole in its own error.
/// </summary>
public static class Excerpt
{
    /// <summary>
    /// <paramref name="text"/> itself when it fits in <paramref name="max"/> characters; otherwise
    /// its start and its end around " ... ", together that long.
    /// </summary>
    public static string Of(string text, int max)
    {
        if (text.Length <= max)
            return text;
        const string gap = " ... ";
        int end = Math.Max(0, (max - gap.Length) / 4);
        int start = Math.Max(1, max - gap.Length - end);
        return string.Concat(text.AsSpan(0, start), gap, text.AsSpan(text.Length - end));
    }
}
