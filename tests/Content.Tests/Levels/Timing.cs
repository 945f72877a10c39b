namespace TightSpot.Content.Tests;

/// <summary>Timed tests run alone, so other tests do not share the machine while the clock runs.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class Timing
{
    public const string Name = "timing";
}
