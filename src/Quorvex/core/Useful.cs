using System.Globalization;

namespace Quorvex;

/// <summary>Formatting, geometry, canvas and virtual-camera helpers shared by the games.</summary>
public static partial class Useful
{
    /// <summary>How <see cref="GetFormatedScore"/> writes a number.</summary>
    public enum FormatedType
    {
        SpaceSeparated = 0,
        PointSeparated = 1,
        Abrev = 2,
    }

    /// <summary>
    /// The number text of every coin, gem, price and quantity readout, in the current culture. The thresholds
    /// look at the unrounded value; an unknown style, and the point style between 10 000 and 99 999, give "".
    /// </summary>
    public static string GetFormatedScore(float value, FormatedType type)
    {
        var (pattern, scaled) = type switch
        {
            FormatedType.SpaceSeparated => (SpacePattern(value), value),
            FormatedType.PointSeparated => (PointPattern(value), value),
            FormatedType.Abrev => AbrevPattern(value),
            _ => (null, value),
        };
        return pattern is null ? "" : Format(scaled, pattern);
    }

    private static string SpacePattern(float value) => value switch
    {
        > 100_000_000f => "000 000 000",
        > 9_999_999f => "00 000 000",
        > 999_999f => "0 000 000",
        > 99_999f => "000 000",
        > 9_999f => "00 000",
        > 999f => "0 000",
        _ => "0",
    };

    private static string? PointPattern(float value) => value switch
    {
        > 100_000_000f => "000.000.000",
        > 9_999_999f => "00.000.000",
        > 999_999f => "0.000.000",
        > 99_999f => "000,000",
        > 9_999f => null,
        > 999f => "0,000",
        _ => "0",
    };

    private static (string Pattern, float Scaled) AbrevPattern(float value) => value switch
    {
        > 999_999f => ("0m", value / 10_000f),
        > 999f => ("0k", value / 1_000f),
        _ => ("0", value),
    };

    private static string Format(float value, string pattern)
    {
        // formatted as the float's exact value: a float's own formatter keeps only 7 digits and would print
        // 123 456 792 as 123 456 800
        double exact = value;
        int decimals = DecimalPlaces(pattern);
        // a small negative value rounds to zero; print it without a minus sign
        if (exact < 0d && Math.Round(-exact, decimals, MidpointRounding.AwayFromZero) == 0d)
            exact = 0d;
        return exact.ToString(pattern, CultureInfo.CurrentCulture);
    }

    private static int DecimalPlaces(string pattern)
    {
        int point = pattern.IndexOf('.', StringComparison.Ordinal);
        if (point < 0)
            return 0;
        int count = 0;
        for (int i = point + 1; i < pattern.Length; i++)
        {
            if (pattern[i] == '0')
                count++;
        }
        return count;
    }
}
