using System.Numerics;
using System.Text.Json;

namespace TightSpot.Content;

/// <summary>
/// A JSON element that knows where it sits in its course file, so every complaint about it names
/// the file and the element path. Reading never guesses: a missing, misspelt or mistyped value fails.
/// </summary>
internal readonly struct CourseElement(string file, string path, JsonElement value)
{
    public string Path { get; } = path;

    public JsonElement Value { get; } = value;

    public CourseFormatException Fail(string reason) => new(file, Path.Length == 0 ? "(document)" : Path, reason);

    public CourseElement Property(string name)
    {
        RequireKind(JsonValueKind.Object, "an object");
        if (!Value.TryGetProperty(name, out var child))
            throw new CourseFormatException(file, Join(name), "is missing");
        return new CourseElement(file, Join(name), child);
    }

    public CourseElement? OptionalProperty(string name)
    {
        RequireKind(JsonValueKind.Object, "an object");
        return Value.TryGetProperty(name, out var child) ? new CourseElement(file, Join(name), child) : null;
    }

    /// <summary>Rejects properties outside <paramref name="known"/>: a typo must not silently drop data.</summary>
    public void AllowOnly(params string[] known)
    {
        RequireKind(JsonValueKind.Object, "an object");
        foreach (var property in Value.EnumerateObject())
            if (Array.IndexOf(known, property.Name) < 0)
                throw new CourseFormatException(file, Join(property.Name), $"is not a known property here (expected one of {string.Join(", ", known)})");
    }

    public IEnumerable<(string Name, CourseElement Element)> Properties()
    {
        RequireKind(JsonValueKind.Object, "an object");
        foreach (var property in Value.EnumerateObject())
            yield return (property.Name, new CourseElement(file, Join(property.Name), property.Value));
    }

    public List<CourseElement> Items()
    {
        RequireKind(JsonValueKind.Array, "an array");
        var items = new List<CourseElement>();
        int index = 0;
        foreach (var item in Value.EnumerateArray())
            items.Add(new CourseElement(file, $"{Path}[{index++}]", item));
        return items;
    }

    public string Text()
    {
        RequireKind(JsonValueKind.String, "a string");
        var text = Value.GetString()!;
        if (text.Length == 0)
            throw Fail("must not be empty");
        return text;
    }

    public float Number()
    {
        RequireKind(JsonValueKind.Number, "a number");
        float number = Value.GetSingle();
        if (!float.IsFinite(number) || MathF.Abs(number) > CourseLimits.Coordinate)
            throw Fail($"must be a number from -{CourseLimits.Coordinate:0} to {CourseLimits.Coordinate:0} (is {Value.GetRawText()})");
        return number;
    }

    /// <summary>A size, a length or a speed: more than 0 and at most <see cref="CourseLimits.Size"/>.</summary>
    public float PositiveNumber()
    {
        RequireKind(JsonValueKind.Number, "a number");
        float number = Value.GetSingle();
        if (number <= 0f)
            throw Fail($"must be greater than 0 (is {number})");
        if (!float.IsFinite(number) || number > CourseLimits.Size)
            throw Fail($"must be at most {CourseLimits.Size:0} (is {Value.GetRawText()})");
        return number;
    }

    public int Integer()
    {
        RequireKind(JsonValueKind.Number, "a number");
        if (!Value.TryGetInt32(out int integer))
            throw Fail("must be a whole number");
        return integer;
    }

    /// <summary>A ground point (x, z), or with <paramref name="positive"/> a width and a length; bounded as <see cref="Number"/> and <see cref="PositiveNumber"/>.</summary>
    public Vector2 Vector2(bool positive = false)
    {
        var n = Numbers(2, positive);
        return new Vector2(n[0], n[1]);
    }

    /// <summary>A position, or with <paramref name="positive"/> a size; bounded as <see cref="Number"/> and <see cref="PositiveNumber"/>.</summary>
    public Vector3 Vector3(bool positive = false)
    {
        var n = Numbers(3, positive);
        return new Vector3(n[0], n[1], n[2]);
    }

    private float[] Numbers(int count, bool positive)
    {
        string what = positive
            ? $"{count} positive numbers up to {CourseLimits.Size:0}"
            : $"{count} numbers from -{CourseLimits.Coordinate:0} to {CourseLimits.Coordinate:0}";
        if (Value.ValueKind != JsonValueKind.Array || Value.GetArrayLength() != count)
            throw Fail($"must be an array of {what}");
        var numbers = new float[count];
        int i = 0;
        foreach (var item in Value.EnumerateArray())
        {
            float number = item.ValueKind == JsonValueKind.Number ? item.GetSingle() : float.NaN;
            bool fits = positive ? number > 0f && number <= CourseLimits.Size : MathF.Abs(number) <= CourseLimits.Coordinate;
            if (!fits)
                throw Fail($"must be an array of {what} (is {Value.GetRawText()})");
            numbers[i++] = number;
        }
        return numbers;
    }

    private void RequireKind(JsonValueKind kind, string what)
    {
        if (Value.ValueKind != kind)
            throw Fail($"must be {what}");
    }

    private string Join(string name) => Path.Length == 0 ? name : $"{Path}.{name}";
}
