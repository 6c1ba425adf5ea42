/*
 * Holds CountdownText to the two-decimal output of invariant formatting, with values chosen around
 * rounding edges, and checks that it reuses its strings.
 */
using System.Globalization;
using Xunit;

namespace TessalyGame.Tests.Play;

public class CountdownTextTests
{
    [Theory]
    [InlineData(0f)]
    [InlineData(0.005f)]
    [InlineData(0.125f)]
    [InlineData(2.675f)]
    [InlineData(4.995f)]
    [InlineData(19.62f)]
    [InlineData(99.996f)]
    [InlineData(250.5f)]
    public void The_text_is_the_time_with_two_decimals_as_formatting_gives_it(float seconds) =>
        Assert.Equal(seconds.ToString("F", CultureInfo.InvariantCulture), CountdownText.Of(seconds));

    /// <summary>
    /// Both values show as 3.21, and Assert.Same demands one string object, not merely equal text.
    /// </summary>
    [Fact]
    public void A_value_shown_again_reuses_its_text() => Assert.Same(CountdownText.Of(3.21f), CountdownText.Of(3.2101f));
}
