/*
 * Checks Curve by evaluating keys parsed from text and by reading its sorted key list. The values
 * expected between neighbours are linear: 0.75 lies halfway from the later key at 0.5 (value 9) to
 * the key at 1 (value 10), which gives 9.5.
 */
namespace Engine.Tests.Maths;

public sealed class CurveTests
{
    // Keys may come in any order; two of one time keep theirs, which makes a step.
    [Theory]
    [InlineData("0,0;1,10", 0.5f, 5f)]
    [InlineData("1,10;0,0", 0.5f, 5f)]
    [InlineData("1,10;0,0;0.5,20", 0.5f, 20f)]
    [InlineData("0,0;0.5,1;0.5,9;1,10", 0.25f, 0.5f)]
    [InlineData("0,0;0.5,1;0.5,9;1,10", 0.75f, 9.5f)]
    [InlineData("0.5,1;1,10;0,0;0.5,9", 0.75f, 9.5f)]
    public void A_curve_passes_through_its_keys_in_the_order_of_their_times(string keys, float time, float value) =>
        Assert.Equal(value, Curve.Parse(keys).Evaluate(time), 0.001f);

    [Fact]
    public void The_keys_of_one_time_keep_the_order_in_which_they_were_given()
    {
        // Each value is the place expected after sorting, so a sort that isn't stable could swap 1
        // and 2.
        var curve = new Curve(new CurveKey(1, 3), new CurveKey(0.5f, 1), new CurveKey(0, 0), new CurveKey(0.5f, 2));

        Assert.Equal(new float[] { 0, 1, 2, 3 }, curve.Keys.Select(key => key.Value));
    }
}
