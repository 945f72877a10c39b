namespace TightSpot.Engine;

/// <summary>
/// A recipe for an object that can be made again and again, such as an effect a tool shows on
/// demand: a name and the code that fills a fresh object with its components and children.
/// </summary>
public sealed class ObjectTemplate(string name, Action<SceneObject> fill)
{
    /// <summary>What a copy's name has after the template's, so a copy can be told from an original.</summary>
    public const string CopySuffix = "(Clone)";

    public string Name { get; } = name;

    /// <summary>Makes a new copy, named as the template with <see cref="CopySuffix"/> after it.</summary>
    public SceneObject Instantiate(Runtime runtime)
    {
        var copy = runtime.CreateObject(Name + CopySuffix);
        fill(copy);
        return copy;
    }
}
