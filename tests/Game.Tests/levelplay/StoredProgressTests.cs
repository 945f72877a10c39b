/*
 * Writes raw integers under the vehicles' progress keys and checks the two places that interpret
 * them: Progress on a roster entry, and StageIcons.IsOpen, which decides from the progress of the
 * preceding vehicle.
 */
using TightSpot.Engine;

namespace TightSpot.Game.Tests;

/// <summary>Progress values outside 0..3 in the save (hand-edited, or from another build) read as the nearest valid one.</summary>
public class StoredProgressTests
{
    [Theory]
    [InlineData(null, 0)]
    [InlineData(-7, 0)]
    [InlineData(2, 2)]
    [InlineData(3, 3)]
    [InlineData(4, 3)]
    [InlineData(int.MaxValue, 3)]
    public void A_stored_progress_reads_as_the_nearest_of_0_to_3(int? stored, int read)
    {
        var preferences = new PreferenceStore(null, new DeveloperLog());
        // A null row leaves the key unset, which covers a save without any progress for the
        // vehicle.
        if (stored is int value)
            preferences.SetInt("sedan_durum", value);

        Assert.Equal(read, Roster.ById("sedan")!.Progress(preferences));
    }

    [Theory]
    [InlineData(4, true)]
    [InlineData(3, true)]
    [InlineData(2, false)]
    public void A_vehicle_opens_when_the_one_before_reads_as_finished(int previous, bool open)
    {
        var preferences = new PreferenceStore(null, new DeveloperLog());
        // hback is the vehicle ahead of minibus in the carousel, so its progress decides; a stored
        // 4 opens minibus because it reads as 3.
        preferences.SetInt("hback_durum", previous);

        Assert.Equal(open, StageIcons.IsOpen(preferences, Roster.CarouselPosition("minibus")));
    }
}
