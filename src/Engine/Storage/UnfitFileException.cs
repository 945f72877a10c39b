namespace TightSpot.Engine;

/// <summary>
/// A file the game will not read: a pipe, a device or a folder where a file belongs, or one far
/// larger than anything of its kind. An <see cref="IOException"/>, so that every reader already
/// treating a file it cannot read reports this one the same way.
/// </summary>
public sealed class UnfitFileException(string path, string reason) : IOException($"{path} {reason}")
{
    public string FilePath { get; } = path;

    /// <summary>Why, without the path: "is a folder, not a file".</summary>
    public string Reason { get; } = reason;
}
