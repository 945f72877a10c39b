using System.Globalization;
using System.Text;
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

    /// <summary>
    /// Reads what it can. A value of the wrong type, a key given twice or a member nobody knows is
    /// dropped alone and named; a document that breaks off keeps everything before the break.
    /// </summary>
    /// <exception cref="NewerPreferenceFormatException">They are one of a later format: nothing is judged.</exception>
    public static PreferenceReading Read(ReadOnlyMemory<byte> bytes)
    {
        // Editors on Windows like to put a byte order mark in front; it is not damage.
        if (bytes.Span.StartsWith(ByteOrderMark))
            bytes = bytes[ByteOrderMark.Length..];
        var reading = new PreferenceReading();
        double? format = null;
        var json = new Utf8JsonReader(bytes.Span, new JsonReaderOptions { CommentHandling = JsonCommentHandling.Skip });
        try
        {
            if (!json.Read())
                reading.BreakOff("it is empty");
            else if (json.TokenType != JsonTokenType.StartObject)
                reading.BreakOff($"it holds a JSON {Describe(json.TokenType)} where an object belongs");
            else
            {
                format = ReadRoot(ref json, reading);
                // Whatever follows the object is damage too, though nothing in it was ours.
                if (json.Read())
                    reading.BreakOff("something follows the object");
            }
        }
        catch (JsonException e)
        {
            reading.BreakOff($"it breaks off or is not valid JSON from byte {json.BytesConsumed} on ({e.Message})");
        }
        // A newer version may change anything, even what damage looks like here: its file is never judged.
        if (format > Format)
            throw new NewerPreferenceFormatException(format.Value);
        if (format is null && !reading.CutShort)
            reading.Drop("it has no format number");
        else if (format is { } stated && stated != Format && !double.IsNaN(stated))
            reading.Drop($"it is format {stated.ToString(CultureInfo.InvariantCulture)}, and this build reads format {Format}");
        return reading;
    }

    /// <returns>The format number the file states; NaN for one that is no number, null for none.</returns>
    private static double? ReadRoot(ref Utf8JsonReader json, PreferenceReading reading)
    {
        double? format = null;
        var seen = new HashSet<string>(StringComparer.Ordinal);
        while (json.Read() && json.TokenType == JsonTokenType.PropertyName)
        {
            string name = json.GetString()!;
            json.Read();
            if (!seen.Add(name))
            {
                reading.Drop($"it has \"{Quoted(name)}\" twice");
                json.Skip();
                continue;
            }
            switch (name)
            {
                case "format":
                    // Compared as a number: 1.0 is this format, 2.0 and 4294967296 are later ones.
                    if (json.TokenType == JsonTokenType.Number)
                        format = json.TryGetDouble(out var number) ? number : double.PositiveInfinity;
                    else
                    {
                        reading.Drop($"its format is {Found(ref json)}, not a number");
                        format = double.NaN;
                        json.Skip();
                    }
                    break;
                case "ints" or "floats" or "strings":
                    if (json.TokenType == JsonTokenType.StartObject)
                        ReadSection(ref json, name, reading);
                    else
                    {
                        reading.Drop($"its \"{name}\" section is {Found(ref json)}, not an object");
                        json.Skip();
                    }
                    break;
                default:
                    reading.Drop($"it has an unknown member \"{Quoted(name)}\"");
                    json.Skip();
                    break;
            }
        }
        return format;
    }

    private static void ReadSection(ref Utf8JsonReader json, string section, PreferenceReading reading)
    {
        var values = reading.Values;
        while (json.Read() && json.TokenType == JsonTokenType.PropertyName)
        {
            string? key = TextOf(ref json);
            json.Read();
            if (key is null)
                reading.Drop($"a key of its \"{section}\" section is not valid text");
            else if (values.Contains(key))
                reading.Drop($"it has the key \"{Quoted(key)}\" twice");
            else if (section == "ints" && IntOf(ref json) is { } whole)
                values.Ints[key] = whole;
            else if (section == "floats" && FloatOf(ref json) is { } number)
                values.Floats[key] = number;
            else if (section == "strings" && json.TokenType == JsonTokenType.String && TextOf(ref json) is { } text)
                values.Strings[key] = text;
            else
                reading.Drop($"the key \"{Quoted(key)}\" holds {Found(ref json)}, not {Wanted(section)}");
            json.Skip();
        }
    }

    private static int? IntOf(ref Utf8JsonReader json) =>
        json.TokenType == JsonTokenType.Number && json.TryGetInt32(out var value) ? value : null;

    private static float? FloatOf(ref Utf8JsonReader json)
    {
        // A number beyond a float's range would read as an infinity the file never said.
        if (json.TokenType == JsonTokenType.Number)
            return json.TryGetSingle(out var number) && float.IsFinite(number) ? number : null;
        if (json.TokenType != JsonTokenType.String)
            return null;
        return TextOf(ref json) switch
        {
            "NaN" => float.NaN,
            "Infinity" => float.PositiveInfinity,
            "-Infinity" => float.NegativeInfinity,
            _ => null,
        };
    }

    /// <summary>
    /// The parser lets a string's bytes through unchecked and only fails when one is read as text:
    /// an editor that saved as Latin-1, or an escaped half of a surrogate pair.
    /// </summary>
    private static string? TextOf(ref Utf8JsonReader json)
    {
        try
        {
            return json.GetString();
        }
        catch (InvalidOperationException)
        {
            return null;
        }
    }

    private static string Wanted(string section) => section switch
    {
        "ints" => "an integer",
        "floats" => "a number within a float's range",
        _ => "a string",
    };

    /// <summary>What the file holds where a value belongs, quoted short.</summary>
    private static string Found(ref Utf8JsonReader json) => json.TokenType switch
    {
        JsonTokenType.StartObject => "an object",
        JsonTokenType.StartArray => "a list",
        JsonTokenType.String => TextOf(ref json) is { } text ? $"\"{Quoted(text)}\"" : "text that is not valid",
        _ => Quoted(Encoding.UTF8.GetString(json.ValueSpan)),
    };

    private static string Quoted(string text) => Excerpt.Of(text, 40);

    private static string NameOf(float value) =>
        float.IsNaN(value) ? "NaN" : value > 0 ? "Infinity" : "-Infinity";

    private static string Describe(JsonTokenType kind) => kind switch
    {
        JsonTokenType.StartArray => "list",
        JsonTokenType.String => "string",
        JsonTokenType.Number => "number",
        JsonTokenType.True or JsonTokenType.False => "boolean",
        _ => kind.ToString().ToLowerInvariant(),
    };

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
