using TightSpot.Engine;

namespace TightSpot.Game.Tests;

[CollectionDefinition(nameof(AdFacade), DisableParallelization = true)]
public sealed class AdFacade;

/// <summary>The facade is process-wide, so these tests run alone.</summary>
[Collection(nameof(AdFacade))]
public class AdmobScriptTests
{
    private static (bool Pending, double Due) Schedule() =>
        (PrivateFields.ReadStatic<bool>(typeof(AdmobScript), "bShowInterstitial"), PrivateFields.ReadStatic<double>(typeof(AdmobScript), "fShowInterstitial"));

    [Fact]
    public void The_first_facade_stays_across_scene_loads_and_a_later_copy_removes_itself()
    {
        try
        {
            var r = Scenes.Start(s => s.CreateObject("reklam").AddComponent<AdmobScript>());
            var first = AdmobScript.Instance;
            Assert.NotNull(first);

            r.Scenes.Load(Roster.Scenes.MainMenu);
            r.Frame(0f);
            var copy = r.CreateObject("reklam").AddComponent<AdmobScript>();
            r.Frame(0f);
            r.Frame(0f);

            Assert.Same(first, AdmobScript.Instance);
            Assert.False(first!.Owner.IsRemoved);
            Assert.True(copy.Owner.IsRemoved);
        }
        finally
        {
            AdmobScript.Instance = null;
        }
    }

    [Fact]
    public void Pausing_makes_an_interstitial_due_half_a_second_of_real_time_later_while_the_level_is_frozen()
    {
        try
        {
            var r = TestLevel.Start("minibus", extra: s => s.CreateObject("reklam").AddComponent<AdmobScript>());
            r.Frame(0f);
            r.Run(1f);
            r.Controller().durdur();

            var (pending, due) = Schedule();
            Assert.True(pending);
            Assert.Equal(r.Time.RealTimeSinceStart + 0.5, due, 6);

            r.Run(0.4f);
            Assert.True(Schedule().Pending);
            r.Run(0.2f);
            Assert.False(Schedule().Pending);
            Assert.Equal(0f, r.Time.Scale);
        }
        finally
        {
            AdmobScript.Instance = null;
        }
    }
}
