/*
 * Tests the evaluation of animation curves: between keys by their tangents, outside them by
 * holding the end values, and with no key or just one. Further checks cover the sorting of keys
 * and the copy that the keys property returns.
 */
namespace Platform.Engine.Tests.Animation;

public class AnimationCurveTests
{
    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(0f, 0f)]
    [InlineData(0.5f, 1f)]
    [InlineData(1.5f, 3f)]
    [InlineData(2f, 4f)]
    [InlineData(5f, 4f)]
    public void A_linear_curve_interpolates_and_holds_its_end_values(float time, float expected)
    {
        Assert.Equal(expected, AnimationCurve.Linear(0f, 0f, 2f, 4f).Evaluate(time), 5);
    }

    [Fact]
    public void Flat_tangents_ease_in_and_out_through_the_midpoint()
    {
        // The keys are passed in reverse and must be sorted. Flat tangents give 3t² - 2t³, so at
        // 0.25 the value is 0.1875 - 0.03125 = 0.15625.
        var curve = new AnimationCurve(new Keyframe(1f, 1f), new Keyframe(0f, 0f));

        Assert.Equal(0f, curve[0].time);
        Assert.Equal(0.5f, curve.Evaluate(0.5f), 5);
        Assert.Equal(0.15625f, curve.Evaluate(0.25f), 5);
        Assert.Equal(0.84375f, curve.Evaluate(0.75f), 5);
    }

    [Fact]
    public void An_infinite_tangent_holds_the_segment_start_value()
    {
        // The infinite out tangent keeps 2 right up to the next key. The segment after it has flat
        // tangents and runs normally, passing 6 halfway between 5 and 7.
        var curve = new AnimationCurve(new Keyframe(0f, 2f, 0f, float.PositiveInfinity), new Keyframe(1f, 5f), new Keyframe(2f, 7f));

        Assert.Equal(2f, curve.Evaluate(0.99f));
        Assert.Equal(5f, curve.Evaluate(1f));
        Assert.Equal(6f, curve.Evaluate(1.5f), 5);
    }

    [Fact]
    public void Curves_with_too_few_keys()
    {
        Assert.Equal(0f, new AnimationCurve().Evaluate(3f));
        Assert.Equal(7f, new AnimationCurve(new Keyframe(1f, 7f)).Evaluate(-3f));
    }

    [Fact]
    public void The_keys_are_a_sorted_copy_and_load_from_a_data_asset()
    {
        var curve = DataAssets.Parse<AnimationCurve>(
            """{ "keys": [ { "time": 1, "value": 10, "inTangent": 10 }, { "time": 0, "value": 0, "outTangent": 10 } ] }""", "curve");
        var keys = curve.keys;
        // Overwrites an element of the returned array; the curve must still start at time 0, which
        // shows that the array is a copy.
        keys[0] = new Keyframe(9f, 9f);

        Assert.Equal(2, curve.length);
        Assert.Equal(0f, curve[0].time);
        Assert.Equal(5f, curve.Evaluate(0.5f), 5);
    }
}
