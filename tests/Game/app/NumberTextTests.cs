/*
 * Pins the short forms that ToLargeNum gives to whole, very long and real numbers, mostly at the
 * values where the suffix changes.
 */
namespace Thornswipe.Tests.Game.App;

public class NumberTextTests
{
    [Theory]
    [InlineData(999, "999")]
    [InlineData(1000, "1K")]
    [InlineData(-999, "-999")]
    [InlineData(-1000, "-1K")]
    [InlineData(12345, "12K")]
    [InlineData(999999, "999K")]
    [InlineData(1000000, "1M")]
    [InlineData(-45678, "-45K")]
    public void Whole_numbers_keep_at_most_three_cut_digits(int value, string shown) => Assert.Equal(shown, value.ToLargeNum());

    /// <summary>
    /// The power has exactly the given count of digits. Suffixes start with AA at 10^15 and move on
    /// every three digits: 94 digits is 10^93, (93 - 15) / 3 = 26 steps on, hence BA.
    /// </summary>
    [Theory]
    [InlineData(16, "1AA")]
    [InlineData(19, "1AB")]
    [InlineData(94, "1BA")]
    [InlineData(325, "1DZ")]
    [InlineData(327, "100DZ")]
    public void Long_numbers_take_the_two_letter_suffixes(int digits, string shown) =>
        Assert.Equal(shown, BigInteger.Pow(10, digits - 1).ToLargeNum());

    [Fact]
    public void Numbers_past_the_last_suffix_are_shown_as_exponents() =>
        Assert.Equal("1.23e330", (BigInteger.Parse("1234") * BigInteger.Pow(10, 327)).ToLargeNum());

    [Fact]
    public void Reals_show_their_fraction_below_a_thousand_and_round_above()
    {
        Assert.Equal("999.5", 999.5f.ToLargeNum());
        Assert.Equal("2K", 2000f.ToLargeNum());
        // This is 2^50, a long of 16 digits, so it already takes the first two-letter suffix.
        Assert.Equal("1AA", 1125899906842624L.ToLargeNum());
    }
}
