/*
 * Holds NoviceBot to a beginner's limits: it steers in eighths of a turn, thinks at intervals,
 * rests, reacts late, and knows nothing of what is off the screen. Two tests call Decide and feed
 * the pointer and button into Input themselves, so that they can inspect each decision, while the
 * third uses Play and reads Stick. Times are measured with Time.Now and compared with the bot's
 * own constants, so the tests follow when those change.
 */
namespace Vorn.Game.Tests.Level;

/// <summary>Each test plays on devices of its own, so that two can start alike.</summary>
public sealed class NoviceBotTests
{
    private const float Eighth = MathF.Tau / 8;

    // Berries beside the start, and in three corners that the screen doesn't show until the novice goes looking.
    [Fact]
    public void The_novice_finds_what_it_cant_see_steering_in_eighths_at_most_three_times_a_second_and_resting()
    {
        using var game = Launch();
        var scene = game.EnterLevel(new LevelSketch().Block(LevelSketch.Berry, 0, 1.2f, 3, 1)
            .Put(LevelSketch.Berry, -5, 5).Put(LevelSketch.Berry, 5, -5).Put(LevelSketch.Berry, 5, 5)
            .Wanting(LevelSketch.Berry).Level);
        var bot = new NoviceBot(scene);
        var started = Time.Now;
        var (turns, lastPointer, rests) = (new List<float>(), (Vector2?)null, 0);

        game.WaitUntil(() =>
        {
            var (pointer, down) = bot.Decide();
            var offset = pointer - LevelBot.Grip;
            if (down && offset != Vector2.Zero)
            {
                // The angle in units of 45 degrees must be a whole number: straight along Y, for
                // example, gives 2.
                var eighths = MathF.Atan2(offset.Y, offset.X) / Eighth;
                Assert.Equal(MathF.Round(eighths), eighths, 0.001f);
                // Only a change from one held direction to another is a turn. Setting off from the
                // grip or after a release doesn't count.
                if (lastPointer is { } last && last != LevelBot.Grip && last != pointer)
                    turns.Add(Time.Now);
            }

            var sinceStart = Time.Now - started;
            // The rest is the last RestFor seconds of each RestEvery cycle, counted from the start
            // of play.
            if (sinceStart % NoviceBot.RestEvery >= NoviceBot.RestEvery - NoviceBot.RestFor)
            {
                Assert.False(down, $"it drives at {sinceStart:0.00} s, while it should rest");
                rests++;
            }

            lastPointer = down ? pointer : null;
            // Decide only returns what the bot wants, so nothing moves unless it is fed to the
            // input here.
            Input.Feed.Move(pointer);
            Input.Feed.Button(MouseButton.Left, down);
            return scene.gameStep == GameStep.Win;
        }, 120);
        game.Release();

        Assert.True(rests > 0, "it never played long enough to rest");
        Assert.NotEmpty(turns);
        // Pairs each turn with the next one. The 0.02 allows for turns being seen only once per
        // frame.
        Assert.All(turns.Zip(turns.Skip(1)), pair => Assert.True(pair.Second - pair.First >= NoviceBot.ThinkInterval - 0.02f));
    }

    [Fact]
    public void The_novice_heads_for_what_it_saw_until_it_sees_that_it_has_gone()
    {
        using var game = Launch();
        var scene = game.EnterLevel(new LevelSketch().Put(LevelSketch.Berry, 1.8f, 0).Put(LevelSketch.Berry, 0, -2)
            .Wanting(LevelSketch.Berry).Level);
        var bot = new NoviceBot(scene);
        var near = scene.items.Select(item => item.Get<GameItem>()).MaxBy(item => item.rb.Centre.X)!;
        // It looks again just after each thought, so a bot that acted on what it had just seen would turn within a tenth.
        Play(() => bot.Thoughts < 2);
        var thoughtAt = Time.Now;
        Play(() => Time.Now < thoughtAt + 0.25f);
        Assert.True(bot.Stick is { X: > 0, Y: 0 }, $"it steers {bot.Stick} for the berry in the east");
        // Moves the eastern berry 5 units away. The one left in its old place is straight along
        // negative Y, so from here on the bot has no reason to keep steering east.
        near.rb.Shift(new Vector3(3, 0, 4));
        var movedAt = Time.Now;

        // Until the lag has passed, the bot must act on its old sight of the berry, which is
        // checked after each step.
        Play(() => Time.Now < movedAt + NoviceBot.Lag - 0.02f, () => Assert.True(bot.Stick is { X: > 0, Y: 0 }));
        // The news needs the lag to arrive and then up to one more thought to be acted on.
        Play(() => Time.Now < movedAt + NoviceBot.Lag + NoviceBot.ThinkInterval + 0.05f);
        Assert.True(bot.Stick.X <= 0, $"it still steers {bot.Stick} for a berry that has gone");

        void Play(Func<bool> more, Action? meanwhile = null)
        {
            while (more())
            {
                bot.Play();
                game.Step();
                meanwhile?.Invoke();
            }
        }
    }

    // The only target is in the far east on one floor and in the far west on the other; a bot that knew where would set
    // off that way at once.
    [Fact]
    public void What_is_off_the_screen_makes_no_difference_to_the_novice_until_it_comes_into_view()
    {
        var (east, west) = (Steer(hiddenAt: 5), Steer(hiddenAt: -5));

        // Guards the comparison below, which would say little if the berry came into view almost
        // at once.
        Assert.True(east.Count > 100, $"the berry came into view after {east.Count} frames");
        // The two runs may end after different numbers of frames, so only the part that both have
        // is compared.
        Assert.Equal(east.Take(west.Count), west.Take(east.Count));

        static List<(Vector2 Pointer, bool Down)> Steer(float hiddenAt)
        {
            using var game = Launch();
            var scene = game.EnterLevel(new LevelSketch(16, 16).Put(LevelSketch.Berry, hiddenAt, 6).Wanting(LevelSketch.Berry).Level);
            var (bot, berry, steering) = (new NoviceBot(scene), scene.items[0].Get<GameItem>(), new List<(Vector2, bool)>());
            game.WaitUntil(() =>
            {
                // Looks before the bot decides, so no decision made with the berry in view gets
                // into the list.
                if (IsOnScreen(berry.rb.Centre))
                    return true;
                steering.Add(bot.Decide());
                Input.Feed.Move(steering[^1].Item1);
                Input.Feed.Button(MouseButton.Left, steering[^1].Item2);
                return false;
            }, 60);
            return steering;

            bool IsOnScreen(Vector3 point) => scene.mCamera.WorldToScreenPoint(point) is var screen && screen.Z > 0
                && new Rect(Vector2.Zero, Screen.Size).Contains(screen.XY());
        }
    }

    private static GameDriver Launch() => new GameDriver().LaunchWithoutScene();
}
