/*
 * Checks the world and week leaderboards against a fake server that the tests fill with rivals and
 * can switch off. Scores go out through the rank manager, and the results are read from the home
 * button, the open board and the stored preferences. The game's clock is moved across Monday,
 * midnight UTC, where a new week begins and last week's reward falls due. A reward arrives as a
 * chest over the board, and the tests reopen the board to see that it does not come twice.
 */
using Vorn.Game.Tests.Home;

namespace Vorn.Game.Tests.Events;

public sealed class LeaderboardTests : HomeTest
{
    /// <summary>
    /// Ids of the avatar frames given as prizes: this one for the world board, the next for the
    /// week board.
    /// </summary>
    private const int WorldFrame = 3;
    private const int WeekFrame = 4;

    private static RankMan Ranks => RankMan.Instance;

    [Fact]
    public void Last_weeks_id_changes_on_every_Monday_and_on_no_other_day()
    {
        Game.LaunchWithoutScene();
        // This is a Monday, and the id expected below is the date of the Monday before it.
        Game.Clock.UtcNow = new DateTimeOffset(2026, 6, 8, 0, 0, 0, TimeSpan.Zero);
        HashSet<string> seen = [];
        Assert.Equal("2026-6-1", Ranks.GetLastWeekClaimId());
        // Add returns true for an id not seen before, so a new id must turn up exactly on Mondays.
        // The 800 days run into August 2028, across two year ends and a leap day.
        for (var day = 0; day < 800; day++, Game.Clock.Advance(TimeSpan.FromDays(1)))
            Assert.Equal(Game.Clock.UtcNow.DayOfWeek == DayOfWeek.Monday, seen.Add(Ranks.GetLastWeekClaimId()));
    }

    /// <summary>
    /// Text cut off in the middle and a literal null both give -1 for the two ranks, instead of
    /// failing the launch.
    /// </summary>
    [Theory]
    [InlineData("""{"worldRank":41,"monthRank":7}""", 41, 7)]
    [InlineData("""{"worldRank":41,"mon""", -1, -1)]
    [InlineData("null", -1, -1)]
    public void Stored_ranks_are_read_or_forgotten(string stored, int world, int week)
    {
        Prefs.SetString("rank_score", stored);
        Game.LaunchWithoutScene();
        Assert.Equal((world, week), (Ranks.rankScore.worldRank, Ranks.rankScore.monthRank));
    }

    [Fact]
    public void The_home_button_tells_of_a_reward_and_at_most_twice_a_minute_of_a_lost_place()
    {
        Game.WithServer().LaunchAtHome(3, () => Player.SetGroup(ABTestType.Rank, "b"));
        Win(score: 2, step: 1);
        Refetch(after: 31);
        var entrance = Game.WaitFor<RankEntrance>();
        Assert.Equal((true, false), (entrance.spReminder.Node.Active, entrance.ndLosePos.Active));

        Game.Server!.AddRival("Ada", 50, 5);
        // Only about 10 seconds have passed since the last fetch, so Ada's lead must not show yet.
        // The next call comes 10 + 21 = 31 seconds after it, past the half minute.
        Refetch(after: 10);
        Assert.False(entrance.ndLosePos.Active);
        Refetch(after: 21);
        Assert.True(entrance.ndLosePos.Active);
        Assert.Equal("""{"worldRank":0,"monthRank":1}""", Prefs.GetString("rank_score"));

        Game.Tap(entrance);
        ClaimChest(place: 2);
        var board = Game.WaitFor<RankComponent>();
        Assert.True(board.worldView.Active);
        Assert.Equal("frame_3", board.ndMyWorldRankItem.Get<RankItem>().avatarOwnFrameImage.Sprite!.Name);
        // The frame is lent for seven days, 604,800 seconds, of which up to ten may have passed.
        Assert.InRange(Player.GetSkinTimeInSec(ItemType.AVATAR_FRAME, WorldFrame), 604790, 604800);
        Assert.False(entrance.spReminder.Node.Active || entrance.ndLosePos.Active);
        AssertReopensWithoutChest();
    }

    /// <summary>
    /// Ranks count from zero here, so 29 is the thirtieth place, the last that is paid, and 30 is
    /// the first that is not.
    /// </summary>
    [Theory]
    [InlineData(29, true)]
    [InlineData(30, false)]
    public void The_week_turns_under_an_open_board_and_pays_its_best_thirty_once(int rank, bool isPaid)
    {
        // A Sunday, one hour before the week turns.
        Game.Clock.UtcNow = new DateTimeOffset(2026, 5, 31, 23, 0, 0, TimeSpan.Zero);
        Game.WithServer().LaunchWithoutScene().LogIn();
        for (var rival = 0; rival < 105; rival++)
            Game.Server!.AddRival($"Rival {rival}", score: 1000 - rival, step: 500 - 2 * rival);
        // Rivals have 500, 498, 496 and so on. For rank 29 the player gets 501 - 58 = 443, just
        // below rival 28 with 444 and above rival 29 with 442, so 29 rivals are ahead. The score
        // of 1 is lower than any rival's, so the week's order must come from the steps.
        Win(score: 1, step: 501 - 2 * rank);
        var board = Open();
        var own = board.ndMyWeekRankItem.Get<RankItem>();
        // The board stops at 100 rows although 105 rivals and the player have entered.
        Assert.Equal(100, board.mWeekLoopListView.Count);
        Assert.Equal(($"{rank + 1}", isPaid), (own.lblOwnRank.Text, own.spOwnGift.Node.Active));

        Game.Skip(TimeSpan.FromHours(1));
        Game.Wait(0.5f);
        Assert.Equal((0, false, false), (board.mWeekLoopListView.Count, own.lblOwnRank.Node.Active, own.spOwnGift.Node.Active));
        if (isPaid)
            ClaimChest(rank + 1);
        // The week is marked as claimed even when the place earned nothing, so it is not asked
        // about again.
        Assert.Equal((isPaid, true), (Player.HasSkin(WeekFrame, ItemType.AVATAR_FRAME), Ranks.IsLastWeekRewardClaimed()));
        AssertReopensWithoutChest();
    }

    [Fact]
    public void A_game_left_running_past_its_sessions_day_shows_the_board_and_last_weeks_reward()
    {
        Game.Clock.UtcNow = new DateTimeOffset(2026, 5, 31, 12, 0, 0, TimeSpan.Zero);
        Game.WithServer().LaunchWithoutScene().LogIn();
        Win(score: 1, step: 1);
        // Sunday noon becomes Monday 13:00 without a new login, so the board has to load although
        // the login dates from another day.
        Game.Skip(TimeSpan.FromHours(25));

        var board = Open();
        ClaimChest(place: 1);
        Assert.Equal((false, true), (board.ndWeekLoadingError.Active, Ranks.IsLastWeekRewardClaimed()));
    }

    [Fact]
    public void A_failed_board_can_be_fetched_again_and_shows_what_rivals_send_as_it_is()
    {
        const string Name = "<size=99>Eve</size>";
        Game.WithServer().LaunchWithoutScene().LogIn();
        Game.Server!.AddRival(Name, 9, 9, avatarId: 999, frameId: -4);
        Game.Server.IsUp = false;
        var board = Open();
        // A failed fetch must not mark the reward as claimed, or it would be lost.
        Assert.Equal((true, false), (board.ndWeekLoadingError.Active, Ranks.IsLastWeekRewardClaimed()));

        Game.Server.IsUp = true;
        Game.Tap(board.OnRefreshWeekClicked);
        Game.Wait(0.2f);
        var row = board.mWeekLoopListView.CellAt(0)!.Get<RankItem>();
        // The tags in the name are shown as text and do not style the label; the unknown avatar
        // and frame ids fall back to the first of each.
        Assert.Equal((Name, true), (row.userName.lblOtherName.Text, row.userName.lblOtherName.Style.IsPlain));
        Assert.Equal(("avatar_1", "frame_1"), (row.avatarImage.Sprite!.Name, row.avatarFrameImage.Sprite!.Name));
        Assert.Equal((true, false), (row.spRank1Bg.Node.Active, board.ndWeekLoadingError.Active));
    }

    private void Win(int score, int step)
    {
        Ranks.UpdateLeaderboard(score, step);
        Game.Wait(0.2f);
    }

    private void Refetch(float after)
    {
        // The wait comes before the fetch, so the argument is the time since the previous step.
        Game.Wait(after);
        Ranks.FetchRankDatas();
        Game.Wait(0.3f);
    }

    private RankComponent Open()
    {
        RankComponent.CreateAndPop(RankType.Week, null);
        return Game.WaitFor<RankComponent>();
    }

    private void ClaimChest(int place)
    {
        var chest = Game.WaitFor<GiftAnim>();
        // The tag that follows the rank is part of the match, so that place 3 is not found in a
        // text about place 30.
        Assert.Contains(Terms.Get("rank_num", place) + "<", chest.lblRank!.Text);
        // The chest needs time to bring up its buttons; checked earlier, a missing double button
        // would prove nothing.
        Game.Wait(2);
        Assert.DoesNotContain(Game.Showing<Button>(), button => button.Clicked == chest.OnClaimX2Clicked);
        Game.Tap(chest.OnClaimClicked);
    }

    private void AssertReopensWithoutChest()
    {
        // A board must be open already, since this closes it before opening a new one.
        Game.Tap("Close");
        Open();
        Assert.False(Game.Shows<GiftAnim>());
    }
}
