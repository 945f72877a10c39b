using TightSpot.Engine;
using TightSpot.Game;

namespace TightSpot.Content.Tests;

public class LevelScenesTests
{
    /// <summary>A retry reloads the running level by its build index, so the levels must keep the chain's order.</summary>
    [Fact]
    public void The_levels_stand_in_the_catalogue_in_the_order_of_the_chain_and_every_car_level_is_there()
    {
        var catalogue = LevelScenes.AddTo(new SceneCatalogue());
        var levels = catalogue.Names.Where(name => Roster.ById(name) is not null).ToList();
        Assert.Equal(Roster.Vehicles.Select(v => v.Id).Where(levels.Contains), levels);
        Assert.Subset(levels.ToHashSet(), new HashSet<string> { "hback", "minibus", "minikamyon", "pickup", "sedan", "klasik", "midibus" });
    }
}
