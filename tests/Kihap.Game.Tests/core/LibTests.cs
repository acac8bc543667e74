/*
 * Pins the exact results of the text, number, table and storage helpers by calling them directly,
 * without a running game. Amounts travel as decimal strings, so the theories feed strings in and
 * compare strings out, and a property test checks the shortened money text against random amounts.
 * The culture test changes shared state and restores it when it ends.
 */
using System.Globalization;
using System.Numerics;
using CsCheck;

namespace Kihap.Game.Tests;

public sealed class LibTests
{
    /// <summary>
    /// Results truncate toward zero: -7 / 2 gives -3. '^' adds b ten-thousandths of a to a, so 1000
    /// with 2500 gives 1000 + 250, while 99 with 100 gains 0.99, cut to 0. '%' returns just the
    /// share, 20000 * 100 / 10000 = 200, but a zero amount yields 1. A lone minus sign counts as
    /// zero.
    /// </summary>
    [Theory]
    [InlineData("5", '-', "7", "0")]
    [InlineData(" 007 ", '-', "2", "5")]
    [InlineData("-3", '+', "1", "-2")]
    [InlineData("-", '+', "1", "1")]
    [InlineData("-7", '/', "2", "-3")]
    [InlineData("99999999999999999999", '*', "11", "1099999999999999999989")]
    [InlineData("99", '^', "100", "99")]
    [InlineData("1000", '^', "2500", "1250")]
    [InlineData("0", '%', "500", "1")]
    [InlineData("20000", '%', "100", "200")]
    public void AmountsAreExactAndTruncate(string a, char operation, string b, string expected)
    {
        Func<string, string, string> calculate = operation switch
        {
            '+' => Lib.PlusBiginteger,
            '-' => Lib.MinusBiginteger,
            '*' => Lib.TimesBiginteger,
            '/' => Lib.DevideBiginteger,
            '^' => Lib.CalPercentToString,
            _ => Lib.GetPerString,
        };

        Assert.Equal(expected, calculate(a, b));
    }

    [Fact]
    public void WhatIsNoIntegerOrNoMemberIsRejected()
    {
        Assert.All(["", " ", "+1", "1 2", "1.0", "1e3", "--1", "a"], text =>
            Assert.Throws<FormatException>(() => Lib.StringToBiginter(text)));
        // Enum.Parse by itself would accept numbers and comma-separated names, so the first three
        // texts prove a stricter check.
        Assert.All(["1", "99", "HP,POWER", "speed"], text => Assert.Throws<ArgumentException>(() => Lib.ParseEnum<STAT>(text)));
        Assert.Throws<ArgumentException>(() => Lib.EnumToInt<STAT>("power"));
        Assert.Equal(31, (int)Lib.ParseEnum<STAT>("power"));
    }

    /// <summary>
    /// Each further factor of 1000 takes the next suffix, and decimals are cut, not rounded. The
    /// names are no plain alphabet: 10^36 reads L, 10^45 reads p, and 10^78 and 10^81 share BB.
    /// Past 10^153 the last name stays and the number grows instead.
    /// </summary>
    [Theory]
    [InlineData("0", 0, "0")]
    [InlineData("00123", 0, "123")]
    [InlineData("999", 0, "999")]
    [InlineData("0001000", 0, "1.00a")]
    [InlineData("999999", 0, "999.99a")]
    [InlineData("98765432109876", 0, "98.76d")]
    [InlineData("1", 36, "1.00L")]
    [InlineData("1", 45, "1.00p")]
    [InlineData("1", 78, "1.00BB")]
    [InlineData("1", 81, "1.00BB")]
    [InlineData("1", 147, "1.00XX")]
    [InlineData("1", 153, "1.00ZZ")]
    [InlineData("1", 156, "1000.00ZZ")]
    public void MoneyTextNamesThePowerOfAThousand(string digits, int zeros, string expected) =>
        Assert.Equal(expected, StringMoneyChanger.ToStringMoney(digits + new string('0', zeros)));

    [Fact]
    public void MoneyTextNeverShowsMoreThanThePlayerHas() =>
        Gen.ULong[1000, ulong.MaxValue].Sample(amount =>
        {
            var text = StringMoneyChanger.ToStringMoney(amount.ToString());
            // In this range the suffix is one lowercase letter whose place gives the power. For
            // 1999 the text is 1.99a, the step 1000 / 100 = 10 and the value shown 1990, and 1990
            // <= 1999 < 2000 holds.
            var step = BigInteger.Pow(1000, text[^1] - 'a' + 1) / 100;
            var shown = BigInteger.Parse(text[..^1].Replace(".", "")) * step;
            return shown <= amount && amount < shown + step;
        });

    [Fact]
    public void TextsAndTablesReadTheSameUnderAnyCulture()
    {
        var original = CultureInfo.CurrentCulture;
        // German swaps the roles of comma and point, so a conversion that used the current culture
        // would change these results.
        CultureInfo.CurrentCulture = new CultureInfo("de-DE");
        try
        {
            var row = Table.Parse("""{"row": [500, "500", 3.26, "0.04"]}""")["row"];
            var noon = new DateTime(2030, 1, 1, 12, 0, 0);

            Assert.Equal([500f, 500f, 3.26f, 0.04f], row.Floats);
            Assert.Equal(row[0].Text, row[1].Text);
            Assert.Contains("table.row", Assert.Throws<KeyNotFoundException>(() => row[4]).Message);
            Assert.Equal("1,234,567", Lib.MakeCommaWithFigure("1234567"));
            // Fractions are dropped, and so are whole hours: 3725 seconds is 1:02:05 but reads
            // 02:05.
            Assert.Equal(["05", "59", "01:00", "02:05"], new[] { 5, 59.9, 60, 3725 }.Select(Lib.FloatToTime));
            Assert.Equal("1DAY 02:03:04", Lib.TimeDiff(noon + new TimeSpan(1, 2, 3, 4, 500), noon));
            Assert.Equal(30.5f, Lib.DateTimeToFloat(noon + new TimeSpan(0, 1, 0, 30, 500), noon));
            Assert.Equal(["2019", "01", "01", "10", "20", "30", ""], Lib.SplitString("2019-01-01T10:20:30Z"));
            Assert.Equal("", Lib.CutTheDigitUnderTwo(0, 0));
            Assert.Equal("2분05초", Lib.FloatToTime_WithString(125));
        }
        finally
        {
            CultureInfo.CurrentCulture = original;
        }
    }

    [Fact]
    public void AStoredObjectComesBackOnlyAsTheTypeThatWasStored()
    {
        var path = Path.GetTempFileName();
        Lib.BinarySerialize(new Sundo { lv = 3, curHp = "12" }, path);

        Assert.Equal("12", Lib.BinaryDeserialize<Sundo>(path)!.curHp);
        Assert.Throws<InvalidDataException>(() => Lib.BinaryDeserialize<Book>(path));
        File.Delete(path);
    }
}
