/*
 * Checks the end points of the easing curves and the effect of overshoot on the elastic one.
 */
using Dustmere.Engine.Tweens;

namespace Dustmere.Engine.Tests.Tweens;

public class EasingTests
{
    /// <summary>
    /// Built from the enum itself, so a newly added Ease value is tested without editing this list.
    /// </summary>
    public static TheoryData<Ease> Curves => new(Enum.GetValues<Ease>());

    [Theory]
    [MemberData(nameof(Curves))]
    public void Every_curve_starts_at_0_and_ends_at_1(Ease ease)
    {
        foreach (var overshoot in new[] { 1f, 3f })
        {
            Assert.Equal(0f, Easing.Evaluate(ease, 0f, overshoot), 5);
            Assert.Equal(1f, Easing.Evaluate(ease, 1f, overshoot), 5);
        }
    }

    [Fact]
    public void A_larger_overshoot_swings_the_elastic_curve_further_past_the_end()
    {
        // Samples progress from 0.01 to 0.99.
        static float Peak(float overshoot) =>
            Enumerable.Range(1, 99).Max(i => Easing.Evaluate(Ease.EaseOutElastic, i / 100f, overshoot));

        Assert.True(Peak(1f) > 1f);
        Assert.True(Peak(3f) > Peak(1f) + 0.5f);
    }
}
