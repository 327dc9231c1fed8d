using System.Diagnostics.CodeAnalysis;
using System.Security.Cryptography;
using System.Text;

namespace Vorn.Game.Framework;

/// <summary>The game's toolbox. This file holds the clock, the formatting of durations and numbers, and the digests.</summary>
public sealed partial class Utils : PersistentSingleton<Utils>
{
    private const float DayInMilliseconds = Constant.DayInSeconds * 1000f;

    /// <summary>The origin of the game clock, without a time zone.</summary>
    public static readonly DateTime startTime = new(1970, 1, 1);

    /// <summary>A date and time on the game clock, taken as it stands, whatever its zone.</summary>
    public long GetTotalMillionSeconds(DateTime time) => (long)Math.Round((time - startTime).TotalMilliseconds);

    /// <summary>The game's "now": the local wall clock in milliseconds.</summary>
    public long GetCurrentTime() => GetTotalMillionSeconds(Clock.Now);

    public long GetUtcCurrentTime() => GetTotalMillionSeconds(Clock.UtcNow);

    /// <summary>The index of a time's day. It can turn minutes off midnight; stored indices rely on this very rounding.</summary>
    public int GetDayByTs(long ts) => (int)MathF.Floor(ts / DayInMilliseconds);

    /// <summary>Whole seconds from the Unix epoch to a local time.</summary>
    public long ConvertDateTimeToLong(DateTime time) =>
        (long)(time - TimeZoneInfo.ConvertTimeFromUtc(DateTime.UnixEpoch, Clock.Provider.LocalTimeZone)).TotalSeconds;

    public string GetTwoDigit(long num) => num < 10 ? $"0{num}" : $"{num}";

    /// <summary>A duration as a clock ("01:02:03"), or in short as its two largest units ("1h 2m").</summary>
    public string GetFormatTime(long timeSec, bool shortF = false)
    {
        var (days, inDay) = Math.DivRem(Math.Max(timeSec, 0), Constant.DayInSeconds);
        var (hours, inHour) = Math.DivRem(inDay, Constant.HourInSeconds);
        var (minutes, seconds) = Math.DivRem(inHour, 60);
        return (days, hours, shortF) switch
        {
            (0, 0, false) => $"{minutes:00}:{seconds:00}",
            (0, _, false) => $"{hours:00}:{minutes:00}:{seconds:00}",
            (_, _, false) => $"{Terms.Get("day_short", days)} {hours:00}:{minutes:00}:{seconds:00}",
            (0, 0, true) => Terms.Get("min_sec_short", minutes, seconds),
            (0, _, true) => Terms.Get("hour_min_short", hours, minutes),
            (_, _, true) => Terms.Get("day_hour_short", days, hours),
        };
    }

    /// <summary>"999,999", and from a million on "1,234K"; in short "9,999", and from there on "12.34K".</summary>
    public string GetCommaNum(BigInteger num, bool shortStr = false) =>
        num < (shortStr ? 10_000 : 1_000_000) ? $"{num:N0}" : UnitHelper.Instance.GetExponentialNum(num, shortStr);

    public float GetTwoDecimal(float x) => (float)Math.Round((double)x, 2);

    public float Truncate(float value, int decimalPlaces)
    {
        var factor = MathF.Pow(10, decimalPlaces);
        return MathF.Floor(value * factor) / factor;
    }

    [SuppressMessage("Security", "CA5350", Justification = "The game server's checksum is SHA-1.")]
    public string GetSha1Signature(string source) => Convert.ToHexStringLower(SHA1.HashData(Encoding.UTF8.GetBytes(source)));

    [SuppressMessage("Security", "CA5351", Justification = "It only names cache files.")]
    public string MD5Hash(string input) => Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(input)));
}
