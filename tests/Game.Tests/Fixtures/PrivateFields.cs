using System.Reflection;

namespace TightSpot.Game.Tests;

/// <summary>Reads a private field as the script runner does, for values the Parts name but keep private.</summary>
internal static class PrivateFields
{
    private const BindingFlags Any = BindingFlags.Public | BindingFlags.NonPublic;

    public static T Read<T>(object owner, string field) =>
        (T)owner.GetType().GetField(field, Any | BindingFlags.Instance)!.GetValue(owner)!;

    public static T ReadStatic<T>(Type owner, string field) =>
        (T)owner.GetField(field, Any | BindingFlags.Static)!.GetValue(null)!;

    public static void WriteStatic(Type owner, string field, object? value) =>
        owner.GetField(field, Any | BindingFlags.Static)!.SetValue(null, value);
}
