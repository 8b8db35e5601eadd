/*
 * Pins the text that GetFormatedScore gives for each style, value range and culture. The method is
 * called directly and needs no engine, so this class stands outside the engine collection. Each
 * case sets the culture first, because the separators and the decimal sign depend on it.
 */
using static Quorvex.Useful;

namespace Quorvex.Tests.Core;

public sealed class FormatedScoreTests
{
    /// <summary>
    /// Rows sit close to the limits where the pattern changes. For example, 999.4 is above 999 and
    /// so gets the thousands pattern, but rounds to 999 and is padded to "0 999", while 999.5
    /// rounds up to "1 000". Negative values stay below the limits, so -1500 is not grouped, and
    /// -0.4 rounds to a zero without a sign.
    /// </summary>
    public static TheoryData<float, FormatedType, string> EnglishCases => new()
    {
        // thresholds look at the unrounded value, and the patterns pad with zeros
        { 0f, FormatedType.SpaceSeparated, "0" },
        { 999f, FormatedType.SpaceSeparated, "999" },
        { 999.4f, FormatedType.SpaceSeparated, "0 999" },
        { 999.5f, FormatedType.SpaceSeparated, "1 000" },
        { 1234f, FormatedType.SpaceSeparated, "1 234" },
        { 10_000f, FormatedType.SpaceSeparated, "10 000" },
        { 99_999f, FormatedType.SpaceSeparated, "99 999" },
        { 123_456f, FormatedType.SpaceSeparated, "123 456" },
        { 1_234_567f, FormatedType.SpaceSeparated, "1 234 567" },
        { 12_345_678f, FormatedType.SpaceSeparated, "12 345 678" },
        { 100_000_000f, FormatedType.SpaceSeparated, "100 000 000" },
        // the float's exact value, not its 7-digit rounding (123 456 800)
        { 123_456_789f, FormatedType.SpaceSeparated, "123 456 792" },
        // digits beyond the leftmost place all go there
        { 1e10f, FormatedType.SpaceSeparated, "10000 000 000" },
        // halves round away from zero
        { 2.5f, FormatedType.SpaceSeparated, "3" },
        { 0.5f, FormatedType.SpaceSeparated, "1" },
        { -2.5f, FormatedType.SpaceSeparated, "-3" },
        { -1500f, FormatedType.SpaceSeparated, "-1500" },
        { -0.4f, FormatedType.SpaceSeparated, "0" },
        { 500f, FormatedType.PointSeparated, "500" },
        { 1234f, FormatedType.PointSeparated, "1,234" },
        { 12_345f, FormatedType.PointSeparated, "" },
        { 123_456f, FormatedType.PointSeparated, "123,456" },
        // the first point is the decimal separator and the second is ignored
        { 1_234_567f, FormatedType.PointSeparated, "1234567.000000" },
        { 999f, FormatedType.Abrev, "999" },
        { 1499f, FormatedType.Abrev, "1k" },
        { 1500f, FormatedType.Abrev, "2k" },
        { 12_345f, FormatedType.Abrev, "12k" },
        { 999_999f, FormatedType.Abrev, "1000k" },
        // millions are divided by ten thousand
        { 1_234_567f, FormatedType.Abrev, "123m" },
        { 123_456_789f, FormatedType.Abrev, "12346m" },
    };

    [Theory]
    [MemberData(nameof(EnglishCases))]
    public void GetFormatedScore_FollowsItsPatterns_InEnglish(float value, FormatedType type, string expected)
    {
        // Fixes the culture for this call, so the result does not depend on the machine's
        // settings.
        using var culture = new CultureScope("en-US");
        Assert.Equal(expected, GetFormatedScore(value, type));
    }

    /// <summary>
    /// The space is part of the pattern and stays the same in German, while the point style swaps
    /// its comma and point with the culture.
    /// </summary>
    [Theory]
    [InlineData(1234f, FormatedType.SpaceSeparated, "1 234")]
    [InlineData(1234f, FormatedType.PointSeparated, "1.234")]
    [InlineData(123_456f, FormatedType.PointSeparated, "123.456")]
    [InlineData(1_234_567f, FormatedType.PointSeparated, "1234567,000000")]
    public void GetFormatedScore_TakesSeparatorsFromTheCulture(float value, FormatedType type, string expected)
    {
        using var culture = new CultureScope("de-DE");
        Assert.Equal(expected, GetFormatedScore(value, type));
    }

    [Fact]
    public void GetFormatedScore_GivesNoText_ForAnUnknownStyle()
    {
        // The cast makes a value outside the enum; it matches no style and yields an empty string,
        // not an exception.
        Assert.Equal("", GetFormatedScore(1234f, (FormatedType)7));
    }
}
