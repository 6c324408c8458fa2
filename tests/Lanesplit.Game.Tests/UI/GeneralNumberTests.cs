/*
 * Pins the text that GeneralNumber makes of a float, first directly, then through a label with a
 * unit, and last with a buffer that is too small.
 */
using Lanesplit.Game.UI;
using Lanesplit.Platform.UI;
using Lanesplit.Platform;

namespace Lanesplit.Game.Tests.UI;

/// <summary>Money and scores read as plain numbers, however large or small they grow.</summary>
public sealed class GeneralNumberTests
{
    /// <summary>
    /// The general format with seven digits turns to an exponent from 10000000 upwards and below
    /// 0.0001. The rows stand on both sides of these limits, and with both signs.
    /// </summary>
    [Theory]
    [InlineData(0f, "0")]
    [InlineData(2000f, "2000")]
    [InlineData(1234.5f, "1234.5")]
    [InlineData(0.25f, "0.25")]
    [InlineData(9999999f, "9999999")]
    [InlineData(1234567.5f, "1234568")] // seven significant digits, as the general format rounds
    [InlineData(10000000f, "10000000")]
    [InlineData(123456792f, "123456792")]
    [InlineData(-25000000f, "-25000000")]
    [InlineData(0.0001f, "0.0001")]
    [InlineData(0.00001234567f, "0.00001234567")]
    [InlineData(-0.000005f, "-0.000005")]
    public void Numbers_show_in_plain_digits_without_grouping_or_an_exponent(float value, string shown)
    {
        Assert.Equal(shown, GeneralNumber.Format(value));
    }

    [Fact]
    public void A_label_shows_ten_million_in_plain_digits_and_its_unit()
    {
        _ = new Engine();
        var label = new SceneNode("Money").AddComponent<UILabel>();
        LabelNumbers.Show(label, 12345678f, " coins");
        Assert.Equal("12345678 coins", label.text);
    }

    [Fact]
    public void A_destination_too_short_is_refused_rather_than_cut()
    {
        // Four characters hold neither the 8 digits of the first value nor the 13 characters of
        // the second, so both a large and a small number must return false.
        Span<char> small = stackalloc char[4];
        Assert.False(GeneralNumber.TryFormat(10000000f, small, out _));
        Assert.False(GeneralNumber.TryFormat(0.00001234567f, small, out _));
    }
}
