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
        if (!float.IsFinite(number))
            throw Fail("must be a finite number");
        return number;
    }

    public float PositiveNumber()
    {
        float number = Number();
        if (number <= 0f)
            throw Fail($"must be greater than 0 (is {number})");
        return number;
    }

    public int Integer()
    {
        RequireKind(JsonValueKind.Number, "a number");
        if (!Value.TryGetInt32(out int integer))
            throw Fail("must be a whole number");
        return integer;
    }

    public Vector2 Vector2(bool positive = false)
    {
        var n = Numbers(2, positive);
        return new Vector2(n[0], n[1]);
    }

    public Vector3 Vector3(bool positive = false)
    {
        var n = Numbers(3, positive);
        return new Vector3(n[0], n[1], n[2]);
    }

    private float[] Numbers(int count, bool positive)
    {
        string what = positive ? $"{count} positive numbers" : $"{count} numbers";
        if (Value.ValueKind != JsonValueKind.Array || Value.GetArrayLength() != count)
            throw Fail($"must be an array of {what}");
        var numbers = new float[count];
        int i = 0;
        foreach (var item in Value.EnumerateArray())
        {
            if (item.ValueKind != JsonValueKind.Number || !float.IsFinite(item.GetSingle()) || (positive && item.GetSingle() <= 0f))
                throw Fail($"must be an array of {what}");
            numbers[i++] = item.GetSingle();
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
