using System.Numerics;

namespace TightSpot.Engine.Tests.Physics;

public class CandidatePairSetTests
{
    [Fact]
    public void A_new_world_walks_a_small_set_of_candidate_pairs()
    {
        // Fails when a new Jitter no longer has the members the small set needs: then every step
        // walks 16,384 slots again.
        using var runtime = new Runtime();
        Assert.Equal(CandidatePairSet.StartingSlots, runtime.Physics.CandidatePairSlots);
    }

    [Fact]
    public void More_pairs_than_the_small_set_holds_grow_it_and_every_pair_still_collides()
    {
        using var runtime = new Runtime();
        VehicleFixtures.Box(runtime, "floor", new Vector3(0f, -0.5f, 0f), new Vector3(60f, 1f, 60f));
        // A 24 × 24 grid of crates a hand apart: each one is a pair with the floor and its neighbours.
        var crates = new List<SceneObject>();
        for (int x = 0; x < 24; x++)
            for (int z = 0; z < 24; z++)
            {
                var crate = runtime.CreateObject($"crate {x} {z}");
                crate.Transform.Position = new Vector3(x * 1.1f - 13f, 0.6f, z * 1.1f - 13f);
                crate.AddComponent<RigidBody>().mass = 20f;
                crate.AddComponent<BoxCollider>();
                crates.Add(crate);
            }

        Sim.Run(runtime, 1f);

        Assert.True(runtime.Physics.CandidatePairSlots > CandidatePairSet.StartingSlots, $"the set kept {runtime.Physics.CandidatePairSlots} slots");
        Assert.All(crates, crate => Assert.InRange(crate.Transform.Position.Y, 0.45f, 0.55f));
    }
}
