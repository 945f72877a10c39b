/*
 * Pins the shape ServiceSettings.IsValidBundleId accepts, one row for each way an id can break it.
 */
namespace TightSpot.Game.Tests;

public class ServiceSettingsTests
{
    /// <summary>
    /// The row ending in a line feed matters because a regex ending in $ would accept it, and the ä
    /// row because \w would.
    /// </summary>
    [Theory]
    [InlineData("com.example.park_it", true)]
    [InlineData("a.b", true)]
    [InlineData("Com.Tight2.Spot_3", true)]
    [InlineData("com", false)]
    [InlineData("", false)]
    [InlineData("com.", false)]
    [InlineData(".com.example", false)]
    [InlineData("com..example", false)]
    [InlineData("1com.example", false)]
    [InlineData("com._example", false)]
    [InlineData("com.ex-ample", false)]
    [InlineData("com.example park", false)]
    [InlineData("com.example\n", false)]
    [InlineData("com.exämple", false)]
    public void A_bundle_id_is_dotted_names_of_ascii_letters_digits_and_underscores_each_starting_with_a_letter(string bundleId, bool valid) =>
        Assert.Equal(valid, ServiceSettings.IsValidBundleId(bundleId));
}
