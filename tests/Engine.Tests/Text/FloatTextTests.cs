/*
 * Pins the text FloatText gives for numbers, whatever the culture's separators: seven significant
 * digits by default, grouped thousands from N0, and custom formats.
 */
namespace LaneRush.Engine.Tests.Text;

public sealed class FloatTextTests
{
    /// <summary>
    /// Seven digits leave 1234567.8f no room for a fraction, so it rounds up to 1234568.
    /// </summary>
    [Theory]
    [InlineData(0.3f * 100f, "30")]
    [InlineData(3.1068559f, "3.106856")]
    [InlineData(5000f * 0.000621371192f, "3.106856")]
    [InlineData(0.1f, "0.1")]
    [InlineData(-0f, "0")]
    [InlineData(-2.5f, "-2.5")]
    [InlineData(1234567.8f, "1234568")]
    [InlineData(12.5f, "12.5")]
    public void Floats_print_with_seven_significant_digits(float value, string text)
        => Assert.Equal(text, FloatText.Of(value));

    [Theory]
    [InlineData(28000, "28,000")]
    [InlineData(0, "0")]
    [InlineData(-1234567, "-1,234,567")]
    public void N0_separates_thousands_with_commas(int value, string text)
        => Assert.Equal(text, FloatText.N0(value));

    /// <summary>
    /// 2.25 is exact in binary, so "2.3" shows midpoints rounding away from zero.
    /// </summary>
    [Theory]
    [InlineData(2.25f, "0.0", "2.3")]
    [InlineData(-0.04f, "0.0", "0.0")]
    [InlineData(3.14159f, "0.00", "3.14")]
    public void Custom_formats_are_invariant(float value, string format, string text)
        => Assert.Equal(text, FloatText.Format(value, format));
}
