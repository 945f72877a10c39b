using System.Text.Encodings.Web;
using System.Text.Json;

namespace TightSpot.Engine;

/// <summary>
/// The preference file: one small JSON document a player can read and edit by hand.
/// <code>
/// { "format": 1, "ints": { "asamayaGit": 2 }, "floats": { "volume": 0.8 }, "strings": { "nereden": "sedandan" } }
/// </code>
/// Keys are written in ordinal order so two saves of the same values are the same bytes.
/// Floats are written in the shortest invariant form that reads back to the same bits; NaN and
/// the infinities, which JSON has no numbers for, are the strings "NaN", "Infinity" and "-Infinity".
/// </summary>
internal static class PreferenceJson
{
    public const int Format = 1;

    private static readonly JsonWriterOptions WriterOptions = new()
    {
        Indented = true,
        // The file is never put in a web page; keep Turkish letters and quotes legible for whoever edits it.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    private static readonly byte[] ByteOrderMark = [0xEF, 0xBB, 0xBF];

    public static byte[] Write(PreferenceValues values)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer, WriterOptions))
        {
            json.WriteStartObject();
            json.WriteNumber("format", Format);
            json.WriteStartObject("ints");
            foreach (string key in SortedKeys(values.Ints))
                json.WriteNumber(key, values.Ints[key]);
            json.WriteEndObject();
            json.WriteStartObject("floats");
            foreach (string key in SortedKeys(values.Floats))
            {
                float value = values.Floats[key];
                if (float.IsFinite(value))
                    json.WriteNumber(key, value);
                else
                    json.WriteString(key, NameOf(value));
            }
            json.WriteEndObject();
            json.WriteStartObject("strings");
            foreach (string key in SortedKeys(values.Strings))
                json.WriteString(key, values.Strings[key]);
            json.WriteEndObject();
            json.WriteEndObject();
        }
        buffer.WriteByte((byte)'\n');
        return buffer.ToArray();
    }

    /// <exception cref="InvalidDataException">The bytes are not a preference file; the message says why.</exception>
    /// <exception cref="NewerPreferenceFormatException">They are one of a later format.</exception>
    public static PreferenceValues Read(ReadOnlyMemory<byte> bytes)
    {
        // Editors on Windows like to put a byte order mark in front; it is not damage.
        if (bytes.Span.StartsWith(ByteOrderMark))
            bytes = bytes[ByteOrderMark.Length..];
        try
        {
            using var document = JsonDocument.Parse(bytes);
            return ReadRoot(document.RootElement);
        }
        catch (JsonException e)
        {
            throw new InvalidDataException("it is not valid JSON (" + e.Message + ")", e);
        }
        catch (InvalidOperationException e)
        {
            // The parser lets a string's bytes through unchecked and only fails when one is read as
            // text: an editor that saved as Latin-1, or an escaped half of a surrogate pair.
            throw new InvalidDataException("it holds text that is not valid UTF-8 (" + e.Message + ")", e);
        }
    }

    private static PreferenceValues ReadRoot(JsonElement root)
    {
        if (root.ValueKind != JsonValueKind.Object)
            throw new InvalidDataException($"it holds a JSON {Describe(root.ValueKind)} where an object belongs");
        // A newer version may add members: its format number is read first, so its file is never
        // taken for a damaged one.
        if (root.TryGetProperty("format", out var stated) && stated.ValueKind == JsonValueKind.Number
            && stated.TryGetInt32(out var later) && later > Format)
            throw new NewerPreferenceFormatException(later);
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var member in root.EnumerateObject())
        {
            if (member.Name is not ("format" or "ints" or "floats" or "strings"))
                throw new InvalidDataException($"it has an unknown member \"{member.Name}\"");
            if (!seen.Add(member.Name))
                throw new InvalidDataException($"it has \"{member.Name}\" twice");
        }
        if (!root.TryGetProperty("format", out var format) || format.ValueKind != JsonValueKind.Number
            || !format.TryGetInt32(out var version))
            throw new InvalidDataException("it has no format number");
        if (version != Format)
            throw new InvalidDataException($"it is format {version}, and this build reads format {Format}");

        var values = new PreferenceValues();
        foreach (var member in Section(root, "ints"))
            Add(values, member, values.Ints, IntOf(member));
        foreach (var member in Section(root, "floats"))
            Add(values, member, values.Floats, FloatOf(member));
        foreach (var member in Section(root, "strings"))
            Add(values, member, values.Strings, StringOf(member));
        return values;
    }

    private static JsonElement.ObjectEnumerator Section(JsonElement root, string name)
    {
        if (!root.TryGetProperty(name, out var section))
            throw new InvalidDataException($"it has no \"{name}\" section");
        if (section.ValueKind != JsonValueKind.Object)
            throw new InvalidDataException($"its \"{name}\" section is a JSON {Describe(section.ValueKind)}, not an object");
        return section.EnumerateObject();
    }

    private static void Add<T>(PreferenceValues values, JsonProperty member, Dictionary<string, T> section, T value)
    {
        if (values.Contains(member.Name))
            throw new InvalidDataException($"it has the key \"{member.Name}\" twice");
        section[member.Name] = value;
    }

    private static int IntOf(JsonProperty member) =>
        member.Value.ValueKind == JsonValueKind.Number && member.Value.TryGetInt32(out var value)
            ? value
            : throw Misfit(member, "an integer");

    private static float FloatOf(JsonProperty member)
    {
        var value = member.Value;
        // A number beyond a float's range would read as an infinity the file never said.
        if (value.ValueKind == JsonValueKind.Number && value.TryGetSingle(out var number))
            return float.IsFinite(number) ? number : throw Misfit(member, "a number within a float's range");
        return value.ValueKind == JsonValueKind.String ? value.GetString() switch
        {
            "NaN" => float.NaN,
            "Infinity" => float.PositiveInfinity,
            "-Infinity" => float.NegativeInfinity,
            _ => throw Misfit(member, "a number"),
        } : throw Misfit(member, "a number");
    }

    private static string StringOf(JsonProperty member) =>
        member.Value.ValueKind == JsonValueKind.String ? member.Value.GetString()! : throw Misfit(member, "a string");

    private static InvalidDataException Misfit(JsonProperty member, string wanted)
    {
        var found = member.Value.GetRawText();
        if (found.Length > 40)
            found = found[..40] + "...";
        return new($"the key \"{member.Name}\" holds {found}, not {wanted}");
    }

    private static string NameOf(float value) =>
        float.IsNaN(value) ? "NaN" : value > 0 ? "Infinity" : "-Infinity";

    private static string Describe(JsonValueKind kind) => kind.ToString().ToLowerInvariant();

    // Sorting the keys alone, not the entries, keeps the generic code the first save needs small:
    // it runs in the game's first frame, before anything has warmed it.
    private static string[] SortedKeys<T>(Dictionary<string, T> section)
    {
        var keys = new string[section.Count];
        section.Keys.CopyTo(keys, 0);
        Array.Sort(keys, StringComparer.Ordinal);
        return keys;
    }
}
