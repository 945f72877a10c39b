/*
 * Checks how a locale name, or the environment variables that hold one, turns into a
 * SystemLanguage, compared as a whole value of code and name.
 */
using TightSpot.Engine;

namespace TightSpot.Engine.Tests;

public class SystemLanguageTests
{
    /// <summary>
    /// An unlisted language keeps its own code and is named Unknown, while C, POSIX, empty and null
    /// all fall back to English.
    /// </summary>
    [Theory]
    [InlineData("tr_TR.UTF-8", "tr", "Turkish")]
    [InlineData("en_GB.UTF-8", "en", "English")]
    [InlineData("de_DE@euro", "de", "German")]
    [InlineData("fr", "fr", "French")]
    [InlineData("xx_YY", "xx", "Unknown")]
    [InlineData("C.UTF-8", "en", "English")]
    [InlineData("POSIX", "en", "English")]
    [InlineData("", "en", "English")]
    [InlineData(null, "en", "English")]
    public void A_locale_name_gives_its_language(string? locale, string code, string name) =>
        Assert.Equal(new SystemLanguage(code, name), SystemLanguage.FromLocale(locale));

    [Fact]
    public void The_first_locale_variable_that_is_set_wins_as_in_the_C_library()
    {
        // LC_ALL is present but empty, so it counts as unset and the search goes on to
        // LC_MESSAGES, which beats LANG.
        var variables = new Dictionary<string, string?> { ["LC_ALL"] = "", ["LC_MESSAGES"] = "tr_TR.UTF-8", ["LANG"] = "en_US.UTF-8" };
        Assert.Equal("Turkish", SystemLanguage.FromEnvironment(n => variables.GetValueOrDefault(n)).Name);
        variables["LC_ALL"] = "de_DE.UTF-8";
        Assert.Equal("German", SystemLanguage.FromEnvironment(n => variables.GetValueOrDefault(n)).Name);
        Assert.Equal("English", SystemLanguage.FromEnvironment(_ => null).Name);
    }
}
