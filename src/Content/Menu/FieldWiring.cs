using System.Reflection;

namespace TightSpot.Content;

/// <summary>
/// Fills a behaviour's per-vehicle fields by their names ("ico_sedan_2", "konum5"), as a scene
/// editor would: a name that matches no public field is a set-up fault and fails the build.
/// </summary>
internal static class FieldWiring
{
    public static void Set(object behaviour, string field, object? value)
    {
        var info = behaviour.GetType().GetField(field, BindingFlags.Instance | BindingFlags.Public)
            ?? throw new InvalidOperationException($"{behaviour.GetType().Name} has no field \"{field}\"");
        info.SetValue(behaviour, value);
    }
}
