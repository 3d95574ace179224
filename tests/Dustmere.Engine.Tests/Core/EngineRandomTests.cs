/*
 * Checks the bounds and repeatability of EngineRandom's integer and float ranges over 2000 draws
 * from fixed seeds, so a run gives the same result each time.
 */
namespace Dustmere.Engine.Tests.Core;

public class EngineRandomTests
{
    [Fact]
    public void Integer_ranges_exclude_the_upper_bound_and_a_seed_repeats_the_draws()
    {
        var first = new EngineRandom(7);
        var second = new EngineRandom(7);
        var draws = Enumerable.Range(0, 2000).Select(_ => first.Range(0, 3)).ToList();

        Assert.Equal([0, 1, 2], draws.Distinct().Order());
        Assert.Equal(draws, Enumerable.Range(0, 2000).Select(_ => second.Range(0, 3)));
        // An empty range returns its lower bound instead of throwing.
        Assert.Equal(5, first.Range(5, 5));
    }

    [Fact]
    public void Float_ranges_stay_within_both_ends()
    {
        var random = new EngineRandom(3);
        Assert.All(Enumerable.Range(0, 2000).Select(_ => random.Range(-1f, 1f)), value => Assert.InRange(value, -1f, 1f));
        Assert.Equal(2f, random.Range(2f, 2f));
    }
}
