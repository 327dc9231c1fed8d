namespace Vorn.Game.Framework;

/// <summary>Writes very large numbers briefly, with a suffix for each power of a thousand.</summary>
public sealed class UnitHelper : PersistentSingleton<UnitHelper>
{
    private const int Letters = 26;

    private static readonly string[] UNIT_NAME = ["", "K", "M", "B", "T"];

    /// <summary>K, M, B and T, and from there on AA, AB and so forth.</summary>
    public string GetUnitName(int unitIndex) =>
        unitIndex < UNIT_NAME.Length ? UNIT_NAME[unitIndex] : GetABC(unitIndex - UNIT_NAME.Length + 1);

    /// <summary>Counts in letters: 1 is AA, 26 is AZ, 27 is BA.</summary>
    public string GetABC(int num)
    {
        var name = "";
        for (var rest = num + Letters; rest > 0; rest = (rest - 1) / Letters)
            name = (char)('A' + (rest - 1) % Letters) + name;
        return name;
    }

    /// <summary>"1,234K", or in short "1.23M".</summary>
    public string GetExponentialNum(BigInteger num, bool shortStr)
    {
        var digits = num.ToString();
        var leading = decimal.Parse(digits[..Math.Min(digits.Length, shortStr ? 5 : 4)].Insert(1, "."));
        var (exponent, value) = shortStr ? (digits.Length - 1, leading) : (Math.Max(digits.Length - 4, 0), leading * 1000);
        value = Math.Round(value * (decimal)Math.Pow(10, exponent % 3), 2);
        return value.ToString(shortStr ? "0.##" : "#,0.##") + GetUnitName(exponent / 3);
    }
}
