using System.Numerics;

namespace TightSpot.Desktop.Tests;

public class SkyColourTests
{
    private static readonly Vector3 Fog = new(0.76f, 0.83f, 0.9f);
    private static readonly Vector3 Overhead = new(0.33f, 0.55f, 0.85f);

    [Fact]
    public void The_sky_meets_the_fog_at_the_horizon_and_deepens_to_its_colour_overhead()
    {
        // The far ground fades into the fog's colour: the sky must be exactly that where they meet, and under it.
        Assert.Equal(Fog, SkyRenderer.Colour(0f, Fog, Overhead));
        Assert.Equal(Fog, SkyRenderer.Colour(-10f, Fog, Overhead));
        Assert.True(Vector3.Distance(Overhead, SkyRenderer.Colour(90f, Fog, Overhead)) < 1e-4f);

        // Going up it only ever gets bluer (less red), fastest low down where the haze thins.
        float red = Fog.X;
        for (float elevation = 1f; elevation <= 90f; elevation += 1f)
        {
            var colour = SkyRenderer.Colour(elevation, Fog, Overhead);
            Assert.True(colour.X <= red, $"at {elevation}° the sky is redder than below it");
            red = colour.X;
        }
        float lowStep = SkyRenderer.Colour(5f, Fog, Overhead).X - Fog.X;
        float highStep = SkyRenderer.Colour(40f, Fog, Overhead).X - SkyRenderer.Colour(35f, Fog, Overhead).X;
        Assert.True(lowStep < highStep, "the haze should thin fastest just above the horizon");
    }
}
