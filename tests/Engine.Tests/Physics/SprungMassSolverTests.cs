/*
 * Checks how a load is divided among wheel supports, given as 2D points with x sideways and y
 * forward. Solve wraps the solver so that each test gets a fresh array, and AssertBalanced tests
 * the physical rule that the shares must carry the load and keep its centre. Cases with a single
 * answer are compared with hand-worked numbers; the others are tested by balance, symmetry and
 * sign.
 */
using System.Numerics;

namespace TightSpot.Engine.Tests.Physics;

public class SprungMassSolverTests
{
    /// <summary>
    /// The solver writes into the array it is handed, in the order of the supports, so shares[i]
    /// belongs to supports[i].
    /// </summary>
    private static float[] Solve(Vector2[] supports, float load, Vector2 centre)
    {
        var shares = new float[supports.Length];
        SprungMassSolver.Solve(supports, load, centre, shares);
        return shares;
    }

    /// <summary>
    /// Balance means the shares add up to the load and their moments about the origin equal the
    /// load placed at the centre. It holds only when the centre can be reached with shares that are
    /// not negative.
    /// </summary>
    private static void AssertBalanced(Vector2[] supports, float[] shares, float load, Vector2 centre)
    {
        Assert.Equal(load, shares.Sum(), 2);
        var moment = Vector2.Zero;
        for (int i = 0; i < shares.Length; i++)
            moment += supports[i] * shares[i];
        Assert.Equal(centre.X * load, moment.X, 1);
        Assert.Equal(centre.Y * load, moment.Y, 1);
    }

    // Wheels at x ±0.75, axles at y (forward) +1.3 and -1.3: a car.
    private static readonly Vector2[] Car = [new(-0.75f, 1.3f), new(0.75f, 1.3f), new(-0.75f, -1.3f), new(0.75f, -1.3f)];

    [Theory]
    [InlineData(0f, 300f, 300f)]
    // 0.52 m ahead of the middle of a 2.6 m wheelbase: the front axle carries (1.3 + 0.52) / 2.6 of 1,200 kg.
    [InlineData(0.52f, 420f, 180f)]
    [InlineData(-1.3f, 0f, 600f)]
    public void A_cars_weight_is_shared_between_its_axles_by_the_lever_rule(float centreForward, float eachFront, float eachRear)
    {
        // With the centre at -1.3, right over the rear axle, the front wheels carry nothing and
        // each rear wheel 600.
        var centre = new Vector2(0f, centreForward);
        var shares = Solve(Car, 1200f, centre);

        Assert.Equal(eachFront, shares[0], 1);
        Assert.Equal(eachFront, shares[1], 1);
        Assert.Equal(eachRear, shares[2], 1);
        Assert.Equal(eachRear, shares[3], 1);
        AssertBalanced(Car, shares, 1200f, centre);
    }

    [Fact]
    public void A_centre_off_to_one_side_loads_that_side_and_still_balances()
    {
        var centre = new Vector2(0.3f, 0.2f);
        var shares = Solve(Car, 1200f, centre);

        // Supports 1 and 3 are the ones at x = +0.75, the side the centre leans to.
        Assert.True(shares[1] > shares[0] && shares[3] > shares[2]);
        AssertBalanced(Car, shares, 1200f, centre);
    }

    [Fact]
    public void Three_supports_give_the_one_exact_answer()
    {
        // A trailer's two wheels and its kingpin 5 m ahead.
        Vector2[] supports = [new(-1f, 0f), new(1f, 0f), new(0f, 5f)];
        // Only the kingpin has a forward arm: 5 · share = 1 · 4000 gives 800, and the wheels halve
        // the remaining 3200.
        var shares = Solve(supports, 4000f, new Vector2(0f, 1f));

        Assert.Equal(1600f, shares[0], 1);
        Assert.Equal(1600f, shares[1], 1);
        Assert.Equal(800f, shares[2], 1);
    }

    [Fact]
    public void Supports_in_one_line_balance_the_moment_they_can()
    {
        // A single axle: only the sideways moment can be balanced.
        Vector2[] axle = [new(-1f, 0f), new(1f, 0f)];
        // Sideways, the right wheel takes (1 + 0.5) / 2 of the load, 750. Both wheels are at y =
        // 0, so no split can match the forward offset of 0.7, and it must not disturb the result.
        var shares = Solve(axle, 1000f, new Vector2(0.5f, 0.7f));

        Assert.Equal(250f, shares[0], 1);
        Assert.Equal(750f, shares[1], 1);
    }

    [Fact]
    public void A_centre_outside_the_supports_never_gives_a_negative_share()
    {
        // The front axle is at 1.3, so exact balance would need about -554 on the rear axle. The
        // balance check is left out here for that reason; only the total and the signs must hold.
        var shares = Solve(Car, 1200f, new Vector2(0f, 2.5f));

        Assert.All(shares, s => Assert.True(s >= 0f));
        Assert.Equal(1200f, shares.Sum(), 2);
        Assert.True(shares[0] > shares[2]);
    }

    [Fact]
    public void Many_supports_share_by_least_norm_and_balance()
    {
        // Front pair and two twin-tyred rear axles of a ten-wheel truck, centre a little behind the middle.
        var supports = new List<Vector2> { new(-1f, 2.4f), new(1f, 2.4f) };
        foreach (float y in new[] { -1.4f, -2.7f })
            foreach (float x in new[] { -1.15f, -0.85f, 0.85f, 1.15f })
                supports.Add(new Vector2(x, y));
        // Ten unknown shares against three balance conditions leave many valid answers, so the
        // test checks balance, left-right symmetry and order instead of exact values.
        var centre = new Vector2(0f, 0.3f);
        var shares = Solve([.. supports], 4000f, centre);

        AssertBalanced([.. supports], shares, 4000f, centre);
        Assert.Equal(shares[0], shares[1], 2);
        // Indices 2 to 5 are the axle at -1.4 and 6 to 9 the one at -2.7.
        Assert.True(shares[2] > shares[6], "the nearer rear axle carries more");
    }
}
