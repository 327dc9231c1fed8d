/*
 * Checks the helpers on Utils one by one: the formatting of times and numbers, the clock, curves,
 * random lists, digests, the device id, avatars and screen captures. Most are called directly and
 * compared with values worked out beforehand. The device id test launches the game, and does so
 * twice, because the id has to outlive a run.
 */
namespace Vorn.Game.Tests.Framework;

public sealed class UtilsTests : GameTest
{
    private static Utils Utils => Utils.Instance;

    /// <summary>
    /// Negative time counts as zero. The clock form shows hours from 3600 s and days from 86400 s,
    /// while the short form keeps two neighbouring units: 90061 s is 1 day, 1 hour, 1 minute and 1
    /// second, so it becomes 1d 01:01:01 or 1d 1h.
    /// </summary>
    [Theory]
    [InlineData(-5, "00:00", "0m 0s")]
    [InlineData(59, "00:59", "0m 59s")]
    [InlineData(3599, "59:59", "59m 59s")]
    [InlineData(3600, "01:00:00", "1h 0m")]
    [InlineData(86400, "1d 00:00:00", "1d 0h")]
    [InlineData(90061, "1d 01:01:01", "1d 1h")]
    public void Durations_are_written_as_a_clock_or_in_short(long seconds, string clock, string brief) =>
        Assert.Equal((clock, brief), (Utils.GetFormatTime(seconds), Utils.GetFormatTime(seconds, shortF: true)));

    /// <summary>
    /// Numbers with a unit are cut to two decimals, not rounded. The long form writes the cut value
    /// in the next smaller unit: 12345678 becomes 12.34M and from that 12,340K, not 12,345K.
    /// </summary>
    [Theory]
    [InlineData("9999", "9,999", "9,999")]
    [InlineData("12345", "12,345", "12.34K")]
    [InlineData("1000000", "1,000K", "1M")]
    [InlineData("12345678", "12,340K", "12.34M")]
    [InlineData("1500000000", "1,500M", "1.5B")]
    [InlineData("2000000000000000", "2,000T", "2AA")]
    public void Large_numbers_get_commas_and_then_units(string digits, string full, string brief)
    {
        var number = BigInteger.Parse(digits);
        Assert.Equal((full, brief), (Utils.GetCommaNum(number), Utils.GetCommaNum(number, shortStr: true)));
    }

    /// <summary>
    /// After T the letters count like spreadsheet columns: 5 to 30 are AA to AZ, and 31 is BA.
    /// </summary>
    [Fact]
    public void Units_run_on_in_letters() =>
        Assert.Equal(["T", "AA", "AZ", "BA"], new[] { 4, 5, 30, 31 }.Select(UnitHelper.Instance.GetUnitName));

    [Fact]
    public void The_game_clock_is_local_time_and_its_days_turn_in_single_precision()
    {
        Game.Clock.Zone = TimeZoneInfo.CreateCustomTimeZone("East", TimeSpan.FromHours(2), null, null);

        Assert.Equal(Game.Clock.UtcNow.ToUnixTimeMilliseconds(), Utils.GetUtcCurrentTime());
        // Two hours east is 2 * 3600 * 1000 = 7,200,000 ms.
        Assert.Equal(7_200_000, Utils.GetCurrentTime() - Utils.GetUtcCurrentTime());
        Assert.Equal(19675, Utils.GetDayByTs(1_700_000_000_000));
        // One second before day 19676 the exact quotient is about 19675.99999. Single precision
        // has steps of about 0.002 at this size, nearly three minutes of a day, so the result is
        // already 19676.
        Assert.Equal(19676, Utils.GetDayByTs(19676 * 86_400_000L - 1000));
    }

    [Fact]
    public void A_curve_leaves_out_its_start_and_ends_on_its_end()
    {
        var path = Utils.Bezier2Path(Vector3.Zero, new Vector3(0, 8, 0), new Vector3(4, 0, 0), 2);

        // Two points mean t = 0.5 and t = 1. At 0.5 the curve is half the control point plus a
        // quarter of the end: (0, 4, 0) + (1, 0, 0).
        Assert.Equal([new(1, 4, 0), new(4, 0, 0)], path);
        Assert.Empty(Utils.Bezier2Path(Vector3.Zero, Vector3.One, Vector3.One, -1));
    }

    [Fact]
    public void Random_lists_hold_no_value_twice()
    {
        var shuffled = Utils.GetRandomInts(0, 20, 20);
        // Asking for as many values as the range holds gives them in order, without the upper
        // bound, so the shuffle below has a known start.
        Assert.Equal(Enumerable.Range(0, 20), shuffled);
        Utils.Shuffle(shuffled);

        Assert.NotEqual(Enumerable.Range(0, 20), shuffled);
        Assert.Equal(Enumerable.Range(0, 20), shuffled.Order());
        // Intersect yields distinct values, so a repeated one or one outside 5 to 14 would bring
        // the count below 9.
        Assert.Equal(9, Utils.GetRandomInts(5, 15, 9).Intersect(Enumerable.Range(5, 10)).Count());
    }

    [Fact]
    public void Digests_are_lower_case_hex() => Assert.Equal(
        ("a9993e364706816aba3e25717850c26c9cd0d89d", "900150983cd24fb0d6963f7d28e17f72"),
        (Utils.GetSha1Signature("abc"), Utils.MD5Hash("abc")));

    [Fact]
    public void The_device_id_survives_a_wipe_of_the_preferences_and_is_never_logged()
    {
        Game.LaunchWithoutScene();
        var id = Utils.GetDeviceId();
        // With the preferences wiped, the id has to come back from somewhere else after the
        // relaunch.
        Prefs.DeleteAll();
        Game.Relaunch();
        Game.LaunchWithoutScene();

        Assert.Equal(id, Utils.GetDeviceId());
        Assert.Contains("device id:", Game.LogText);
        Assert.DoesNotContain(id, Game.LogText);
    }

    [Fact]
    public void A_frame_gets_one_default_avatar_beneath_it_and_loses_it_again()
    {
        var cell = Kit.Group(Kit.Picture(Utils.GetSpriteFrame("SkinsUI", "frame_1"), 80).At(10, 20).Bind(out Image frame));

        Utils.CreateDefaultAvatar(frame);
        Utils.CreateDefaultAvatar(frame);
        // The avatar comes before the frame among the children, so it is drawn beneath it, and the
        // second call has added nothing.
        Assert.Equal(["Avatar", "frame_1"], cell.Children.Select(child => child.Name));
        Assert.Equal(frame.Node.WorldRect, cell.Children[0].WorldRect);

        Utils.ResetAvatar(frame);
        Game.Step();
        Assert.Single(cell.Children);
    }

    [Fact]
    public void A_screen_capture_is_saved_at_the_size_for_sharing()
    {
        // The capture is 54 by 96, so the size checked below has to come from the saving and not
        // from the picture.
        Game.Host.Provide<CameraCapture>(() => SkiaSharp.SKImage.FromBitmap(Kit.Art("mascot")!.Rasterise(54, 96)));
        Sprite? saved = null;

        Utils.TakeScreenCapture(path => saved = BitmapSprite.Decode(File.ReadAllBytes(path)));

        // No step is taken, so the callback must have run within TakeScreenCapture; otherwise
        // saved is still null and the test fails.
        Assert.Equal(new Vector2(570, 747), saved?.Size);
    }
}
