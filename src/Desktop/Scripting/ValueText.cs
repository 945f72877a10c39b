/*
 * Turns values into the text a script shows, and script text back into values of a requested type.
 * Format chooses by the value's runtime type and calls itself for vector parts and list items.
 * Parse chooses by the wanted type and leaves numbers and vectors to Number, Components and
 * Narrowed; a null from a conversion means "does not fit" and ends as a ScriptError. No state is
 * kept: objects are looked up by name in the runtime the caller passes.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using TightSpot.Engine;

namespace TightSpot.Desktop;

/// <summary>
/// Values as the script runner writes and reads them: numbers in the invariant culture, vectors
/// as (x, y, z), booleans as True/False, strings as they are, objects by name.
/// </summary>
internal static class ValueText
{
    /// <summary>
    /// Vector parts are split at commas, so a culture with a decimal comma would make formatted
    /// vectors unreadable to Components.
    /// </summary>
    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    /// <summary>
    /// Order matters: a string is also an IEnumerable of characters, and the numeric vectors are
    /// also IFormattable with another layout, so both must match before those general arms.
    /// </summary>
    public static string Format(object? value) => value switch
    {
        null => "null",
        string text => text,
        bool flag => flag ? "True" : "False",
        float number => number.ToString(Invariant),
        double number => number.ToString(Invariant),
        Vector2 v => $"({Format(v.X)}, {Format(v.Y)})",
        Vector3 v => $"({Format(v.X)}, {Format(v.Y)}, {Format(v.Z)})",
        Vector4 v => $"({Format(v.X)}, {Format(v.Y)}, {Format(v.Z)}, {Format(v.W)})",
        Quaternion q => $"({Format(q.X)}, {Format(q.Y)}, {Format(q.Z)}, {Format(q.W)})",
        Color c => $"({Format(c.R)}, {Format(c.G)}, {Format(c.B)}, {Format(c.A)})",
        SceneObject o => o.Name,
        Transform t => t.Owner.Name,
        Component c => $"{c.Owner.Name} ({c.GetType().Name})",
        Enum e => e.ToString(),
        IFormattable f => f.ToString(null, Invariant),
        IEnumerable items => FormatList(items),
        _ => value.ToString() ?? value.GetType().Name,
    };

    /// <summary>
    /// Nested lists keep their own brackets and an empty one gives "[]". Parse has no list case, so
    /// this text is for reading only.
    /// </summary>
    private static string FormatList(IEnumerable items)
    {
        var parts = new List<string>();
        foreach (var item in items)
            parts.Add(Format(item));
        return "[" + string.Join(", ", parts) + "]";
    }

    public static object? Parse(string text, Type type, Runtime runtime)
    {
        // int? is handled as int from here on; only the null check below still needs the original
        // type.
        var target = Nullable.GetUnderlyingType(type) ?? type;
        // For a string the word null also gives a null reference, not the text; for a plain int it
        // falls through and is refused.
        if (text == "null" && (!target.IsValueType || target != type))
            return null;
        // Enum.TryParse would accept "7" even for an undefined member, hence the IsNumber check. A
        // colour of three parts gets alpha 1: "(1, 0, 0)" becomes (1, 0, 0, 1).
        object? parsed = target switch
        {
            _ when target == typeof(string) || target == typeof(object) => text,
            _ when target == typeof(bool) => text.Equals("True", StringComparison.OrdinalIgnoreCase) ? true
                : text.Equals("False", StringComparison.OrdinalIgnoreCase) ? false : null,
            _ when target.IsEnum => Enum.TryParse(target, text, ignoreCase: true, out var e) && !IsNumber(text) ? e : null,
            _ when target == typeof(float) => Number(text) is { } f ? Narrowed(f, text) : null,
            _ when target == typeof(double) => Number(text),
            _ when target == typeof(int) => int.TryParse(text, NumberStyles.Integer, Invariant, out var i) ? i : null,
            _ when target == typeof(long) => long.TryParse(text, NumberStyles.Integer, Invariant, out var l) ? l : null,
            _ when target == typeof(Vector2) => Components(text, 2) is { } c ? new Vector2(c[0], c[1]) : null,
            _ when target == typeof(Vector3) => Components(text, 3) is { } c ? new Vector3(c[0], c[1], c[2]) : null,
            _ when target == typeof(Vector4) => Components(text, 4) is { } c ? new Vector4(c[0], c[1], c[2], c[3]) : null,
            _ when target == typeof(Quaternion) => Components(text, 4) is { } c ? new Quaternion(c[0], c[1], c[2], c[3]) : null,
            _ when target == typeof(Color) => (Components(text, 4) ?? Components(text, 3)) is { } c ? new Color(c[0], c[1], c[2], c.Length > 3 ? c[3] : 1f) : null,
            _ when target == typeof(SceneObject) => runtime.FindIncludingInactive(text),
            _ when target == typeof(Transform) => runtime.FindIncludingInactive(text)?.Transform,
            _ => null,
        };
        // An unknown object name, malformed text and an unsupported type all arrive here as null.
        return parsed ?? throw new ScriptError($"\"{text}\" is not a {Describe(target)}");
    }

    private static bool IsNumber(string text) => double.TryParse(text, NumberStyles.Float, Invariant, out _);

    /// <summary>
    /// TryParse accepts "NaN" and "Infinity", so finiteness is checked separately.
    /// </summary>
    private static double? Number(string text) =>
        double.TryParse(text, NumberStyles.Float, Invariant, out var d) && double.IsFinite(d) ? d : null;

    /// <summary>
    /// The brackets are optional: "1, 2, 3" reads like "(1, 2, 3)".
    /// </summary>
    private static float[]? Components(string text, int count)
    {
        var inner = text.Trim();
        if (inner.StartsWith('(') && inner.EndsWith(')'))
            inner = inner[1..^1];
        var parts = inner.Split(',', StringSplitOptions.TrimEntries);
        // Empty parts are kept, so "(1,,3)" passes this count and fails at its middle part.
        if (parts.Length != count)
            return null;
        var values = new float[count];
        for (int i = 0; i < count; i++)
        {
            if (Number(parts[i]) is not { } d)
                return null;
            values[i] = Narrowed(d, parts[i]);
        }
        return values;
    }

    /// <summary>A double that fits a float; 1e39 would become an infinity the game never asked for.</summary>
    private static float Narrowed(double value, string text)
    {
        // The cast never throws: 1e39 becomes infinity and is refused below, while 1e-50 becomes 0
        // and passes.
        float narrowed = (float)value;
        return float.IsFinite(narrowed) ? narrowed : throw new ScriptError($"\"{text}\" is beyond the range of a float (about ±3.4e38)");
    }

    /// <summary>
    /// Completes the sentence "… is not a …", as in "2.5" is not a whole number.
    /// </summary>
    private static string Describe(Type type) => type switch
    {
        _ when type == typeof(float) || type == typeof(double) => "number",
        _ when type == typeof(int) || type == typeof(long) => "whole number",
        _ when type == typeof(bool) => "boolean (True or False)",
        _ when type == typeof(Vector3) => "vector (x, y, z)",
        _ when type == typeof(Vector2) => "vector (x, y)",
        _ when type.IsEnum => $"{type.Name} (one of {string.Join(", ", Enum.GetNames(type))})",
        _ when type == typeof(SceneObject) || type == typeof(Transform) => "name of an object",
        _ => type.Name,
    };
}
