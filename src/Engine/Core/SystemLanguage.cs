namespace TightSpot.Engine;

/// <summary>
/// The language the player's system is set to, by its two-letter code and its English name
/// ("Turkish"). The desktop reads it from the locale variables; a runtime without one says English.
/// </summary>
public sealed record SystemLanguage(string Code, string Name)
{
    public static readonly SystemLanguage English = new("en", "English");

    private static readonly (string Code, string Name)[] Known =
    [
        ("en", "English"), ("tr", "Turkish"), ("de", "German"), ("fr", "French"), ("es", "Spanish"), ("it", "Italian"),
        ("pt", "Portuguese"), ("nl", "Dutch"), ("ru", "Russian"), ("ar", "Arabic"), ("ja", "Japanese"), ("zh", "Chinese"),
    ];

    /// <summary>
    /// The language of a POSIX locale name such as "tr_TR.UTF-8"; "C", "POSIX" and empty names
    /// mean none was chosen, which reads as English.
    /// </summary>
    public static SystemLanguage FromLocale(string? locale)
    {
        if (string.IsNullOrWhiteSpace(locale) || locale is "C" or "POSIX" || locale.StartsWith("C.", StringComparison.Ordinal))
            return English;
        int end = locale.IndexOfAny(['_', '.', '@', '-']);
        string code = (end < 0 ? locale : locale[..end]).ToLowerInvariant();
        foreach (var (known, name) in Known)
            if (known == code)
                return new SystemLanguage(code, name);
        return new SystemLanguage(code, "Unknown");
    }

    /// <summary>The first of LC_ALL, LC_MESSAGES and LANG that is set, as the C library reads them.</summary>
    public static SystemLanguage FromEnvironment(Func<string, string?> variable)
    {
        foreach (var name in new[] { "LC_ALL", "LC_MESSAGES", "LANG" })
            if (variable(name) is { Length: > 0 } value)
                return FromLocale(value);
        return English;
    }
}
