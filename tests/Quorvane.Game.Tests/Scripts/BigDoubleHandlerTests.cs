/*
 * Pins down how amounts are turned into short text. BigDoubleHandlerTests feeds values to
 * BigDoubleToScoreString and compares exact strings, covering signs, computed values, last-bit
 * noise, exponents beyond double range and the whole suffix table. ScoreTextTests covers
 * ScoreText, which puts a prefix before the same text and reuses the string while the shown figure
 * stays the same.
 */
using Quorvane.Game;

namespace Quorvane.Game.Tests.Scripts;

public class BigDoubleHandlerTests
{
    /// <summary>
    /// Below 1,000 the amount is rounded to a whole number, so 999.6 gives "1000" without a suffix.
    /// From there on the digits are cut, not rounded: 123,456 gives 123.45k. Decimals are left out
    /// when the leading digit is the only one that is not zero, so 20,000 is 20k but 12,000 is
    /// 12.00k. From 1e178 the text is Bajillion.
    /// </summary>
    [Theory]
    [InlineData(0.0, "0")]
    [InlineData(999.0, "999")]
    [InlineData(1000.0, "1k")]
    [InlineData(1500.0, "1.50k")]
    [InlineData(5000.0, "5k")]
    [InlineData(5500.0, "5.50k")]
    [InlineData(10000.0, "10k")]
    [InlineData(12000.0, "12.00k")]
    [InlineData(123456.0, "123.45k")]
    [InlineData(1234567.0, "1.23M")]
    [InlineData(2.5e12, "2.50T")]
    [InlineData(4.5e20, "450.00Q")]
    [InlineData(7e177, "7NQ")]
    [InlineData(1e178, "Bajillion")]
    [InlineData(20500.0, "20.50k")]
    [InlineData(999.6, "1000")]
    [InlineData(0.4, "0")]
    [InlineData(12.5, "13")]
    [InlineData(1010.0, "1.01k")]
    [InlineData(20000.0, "20k")]
    [InlineData(300000.0, "300k")]
    [InlineData(300000.1, "300.00k")]
    [InlineData(1.999999e6, "1.99M")]
    [InlineData(9.87654321e176, "987.65OQ")]
    [InlineData(3.3e45, "3.30qd")]
    [InlineData(3.3e123, "3.30qd")]
    [InlineData(4.2e16, "42.00q")]
    [InlineData(1.5e177, "1.50NQ")]
    [InlineData(9.99e176, "999.00OQ")]
    [InlineData(2.5, "3")]
    [InlineData(0.5, "1")]
    [InlineData(1.5e300, "Bajillion")]
    public void Shows_amounts_in_short_form(double value, string expected)
    {
        Assert.Equal(expected, BigDoubleHandler.BigDoubleToScoreString(new BigDouble(value)));
    }

    /// <summary>
    /// The size is formatted as for a positive amount and the sign put in front: -2.5 becomes -3,
    /// and -0.4 becomes 0 with no sign.
    /// </summary>
    [Theory]
    [InlineData(-12000.0, "-12.00k")]
    [InlineData(-999.0, "-999")]
    [InlineData(-1234567.0, "-1.23M")]
    [InlineData(-0.4, "0")]
    [InlineData(-2.5, "-3")]
    [InlineData(-1e200, "-Bajillion")]
    public void Negative_amounts_carry_the_sign_in_front(double value, string expected)
    {
        Assert.Equal(expected, BigDoubleHandler.BigDoubleToScoreString(new BigDouble(value)));
    }

    [Fact]
    public void Computed_whole_amounts_show_their_own_digits()
    {
        Assert.Equal("1.80k", BigDoubleHandler.BigDoubleToScoreString(new BigDouble(1200) * 1.5));
        Assert.Equal("12.00k", BigDoubleHandler.BigDoubleToScoreString(new BigDouble(10000) + 2000));
        Assert.Equal("20.50k", BigDoubleHandler.BigDoubleToScoreString(new BigDouble(41000) / 2));
        // 50,000 x 1.75 x 1.75 is 153,125, and cutting after two decimals leaves 153.12k.
        Assert.Equal("153.12k", BigDoubleHandler.BigDoubleToScoreString(new BigDouble(5e4) * 1.75f * 1.75f));
        Assert.Equal("123.45B", BigDoubleHandler.BigDoubleToScoreString(new BigDouble(123456789012) - 6789012));
        // 1.06f lies slightly below 1.06, so the product is about 5,299.9997 and is cut to 5.29k.
        // A gap of that size is a real difference, not last-bit noise.
        Assert.Equal("5.29k", BigDoubleHandler.BigDoubleToScoreString(new BigDouble(5e3) * 1.06f));
    }

    /// <summary>
    /// Plain cutting would turn 1.2344999999999999e11 into 123.44B, so errors in the last bits must
    /// be absorbed first. The absorption may also carry into the next suffix, as in 1M, but must
    /// not lift 5.29999971e3 to 5.30k.
    /// </summary>
    [Theory]
    [InlineData(1.2344999999999999, 11, "123.45B")]
    [InlineData(1.1999999999999997, 4, "12.00k")]
    [InlineData(9.9999999999999982, 5, "1M")]
    [InlineData(9.9999999999999982, 177, "Bajillion")]
    [InlineData(1.0000000000000002, 3, "1k")]
    [InlineData(5.2999997138977051, 3, "5.29k")]
    public void Last_bit_noise_does_not_change_the_shown_digits(double mantissa, long exponent, string expected)
    {
        Assert.Equal(expected, BigDoubleHandler.BigDoubleToScoreString(new BigDouble(mantissa, exponent)));
    }

    [Fact]
    public void Beyond_double_range_the_text_is_still_built()
    {
        // A double ends near 1e308, so these exponents only work if the text is built without
        // converting the amount to a double.
        Assert.Equal("Bajillion", BigDoubleHandler.BigDoubleToScoreString(new BigDouble(1.0, 5000)));
        Assert.Equal("0", BigDoubleHandler.BigDoubleToScoreString(new BigDouble(1.0, -5000)));
    }

    [Fact]
    public void Every_suffix_marks_its_own_thousand()
    {
        string[] suffixes = BigDoubleHandler.bdValues;

        Assert.Equal(59, suffixes.Length);
        // "qd" stands at two places in the table, so a suffix alone does not tell the size of an
        // amount.
        Assert.Equal("qd", suffixes[14]);
        Assert.Equal("qd", suffixes[40]);
        Assert.Equal("Tg", suffixes[30]);
        for (int i = 0; i < suffixes.Length; i++)
        {
            // Entry i stands for 10 to the power 3(i + 1): entry 0 is 1e3 and entry 58 is 1e177.
            long exponent = 3L * (i + 1);
            Assert.Equal("1" + suffixes[i], BigDoubleHandler.BigDoubleToScoreString(new BigDouble(1.0, exponent)));
            // The last suffix is left out, because its upper end, 9.9999e179, already reads
            // Bajillion. For the first one, 9.9999e5 must stay 999.99k and not roll over to 1M.
            if (i < suffixes.Length - 1)
            {
                Assert.Equal("999.99" + suffixes[i], BigDoubleHandler.BigDoubleToScoreString(new BigDouble(9.9999, exponent + 2)));
            }
        }
    }
}

public class ScoreTextTests
{
    [Fact]
    public void Hands_back_the_same_string_while_the_shown_figure_stays_and_a_new_one_when_it_changes()
    {
        var text = new ScoreText("<q=MoneyIcon> ");
        var first = text.For(new BigDouble(1.234, 30));
        Assert.Equal("<q=MoneyIcon> " + BigDoubleHandler.BigDoubleToScoreString(new BigDouble(1.234, 30)), first);
        // A sale too small to move the three shown digits.
        Assert.Same(first, text.For(new BigDouble(1.234, 30) + new BigDouble(5, 6)));

        var next = text.For(new BigDouble(1.3, 30));
        Assert.Equal("<q=MoneyIcon> 1.30N", next);
        Assert.Same(next, text.For(new BigDouble(1.3, 30)));
        // The sign follows the prefix, directly before the digits.
        Assert.Equal("<q=MoneyIcon> -5", text.For(new BigDouble(-5)));
    }
}
