using Vorn.Harness;

namespace Vorn.Tools;

// What the monkey does with its hands.
internal sealed partial class Monkey
{
    private static readonly string[] Scribbles =
        ["a", "Zoë 洞", "<b>{0}</b>", "-1", "7", "99999999999", "\"\\'", "  ", "🙂", new('W', 80)];

    private readonly Dictionary<string, int> tapCounts = [];

    private Vector2 AnyPoint => Screen.Size * new Vector2(dice.NextSingle(), dice.NextSingle());

    private static string NameOf(Component control) => $"{control.Node} {(control as Button)?.Clicked?.Method.Name}";

    /// <summary>
    /// What was tapped least is the most tempting. But the way to the next level keeps its pull, or a run would be spent in
    /// menus, and what leads back to level 1 or works through a whole bank has little.
    /// </summary>
    private double Appeal(Component control) => (control as Button)?.Clicked?.Method.Name switch
    {
        nameof(StartScene.PlayClicked) or nameof(VornSuccessComponent.OnNextClicked) => haste,
        nameof(CallbackDialog.CloseClicked) => haste / 5,
        nameof(SettingComponent.OnDeleteAccountClicked) or nameof(SettingComponent.OnFBLogoutClicked)
            or nameof(SettingComponent.OnAppleLogoutClicked) => 0.02,
        nameof(HoleEditorScene.OnCheckLevelPass) or nameof(HoleEditorScene.OnCheckGroundAndDecorate)
            or nameof(HoleEditorScene.OnFixLevel) or nameof(HoleEditorScene.OnCheckLevelConfigs)
            or nameof(HoleEditorScene.OnSaveClicked) => 0.002,
        _ => Math.Max(1.0 / (1 + tapCounts.GetValueOrDefault(NameOf(control))), 0.05),
    };

    private void Fiddle()
    {
        DoOneOf(
            (78, TapControl), (Scenes.Current == SceneName.Editor ? 80 : 7, TapAnywhere), (6, Drag), (2,
                Scroll), (game.Shows<TextField>() ? 20 : 1, Type), (3, Linger));

        // Often the next tap comes before anything has settled.
        Wait(Chance(0.25) ? 0 : Between(0.1f, 1.2f));
    }

    private void TapControl()
    {
        var controls =
            game.Showing<Component>().Where(control => control is IPressHandler && GameDriver.CanReach(control.Node)).ToList();
        if (controls.Count == 0)
            return;

        var chosen = Weighted(controls, Appeal);
        var (name, point) = (NameOf(chosen), chosen.Node.WorldRect.Centre);
        tapCounts[name] = tapCounts.GetValueOrDefault(name) + 1;
        for (var taps = Chance(0.12) ? dice.Next(2, 5) : 1; taps > 0; taps--)
        {
            Note($"tap {name}");
            Tap(point);
        }

        // A video that is always skipped would never pay.
        if (game.Shows<StandIns.AdCard>() && Chance(0.7))
            Wait(device.VideoSeconds);
    }

    private void TapAnywhere()
    {
        var point = AnyPoint;
        Note($"tap at {point:0} on {Canvas.HitTest(point)}");
        Tap(point);
    }

    private void Tap(Vector2 point)
    {
        Touch(point, down: true);
        if (Chance(0.05))
            Wait(Between(0, 1.5f));
        Touch(point, down: false);
    }

    private void Drag()
    {
        var (from, to, frames) = (AnyPoint, AnyPoint, dice.Next(1, 30));
        Note($"drag from {from:0} to {to:0}");
        for (var frame = 0; frame <= frames; frame++)
            Touch(Vector2.Lerp(from, to, frame / (float)frames), down: true);
        Touch(to, down: false);
    }

    private void Touch(Vector2 point, bool down)
    {
        Input.Feed.Move(point);
        Input.Feed.Button(MouseButton.Left, down);
        Step();
    }

    private void Scroll()
    {
        Note("scroll");
        Input.Feed.Move(AnyPoint);
        Input.Feed.Scroll(dice.Next(-15, 6));
        Step();
    }

    private void Type()
    {
        var (text, key) = (Any(Scribbles), Any(Enum.GetValues<Key>()));
        Note($"type {text} and {key}");
        Input.Feed.Type(text);
        Step();
        Input.Feed.Key(key, down: true);
        Input.Feed.Key(key, down: false);
        Step();
    }

    private void Linger()
    {
        Note("wait");
        Wait(Between(1, 8));
    }

    /// <summary>
    /// Most levels are cut short one way or another: it is what follows their end that has the many ways to go wrong.
    /// </summary>
    private void PlayOn(TripleScene level) => DoOneOf(
        (40, () => LetBotPlay(level, Between(0.5f, 5))),
        (3, () => LetBotPlay(level, level.limitTimeSec)),
        (20, () => Win(level)),
        (7, () => RunClockDown(level)),
        (level.ndBombs.Count > 0 ? 6 : 0, () => SetOffBomb(level)));

    private void LetBotPlay(TripleScene level, float seconds)
    {
        // A level from the editor may have no floor to drive on.
        if (level.validMainColliders.Count == 0)
            return;

        Note($"bot plays level {level.config.id}");
        var bot = new LevelBot(level);
        var until = played + seconds;
        while (played < until && level is { IsLive: true, gameStep: GameStep.Start or GameStep.HandGuide } && !level.HasTopUI())
        {
            bot.Play();
            Step();
        }

        Touch(Input.Pointer, down: false);
    }

    private void Win(TripleScene level)
    {
        Note($"win level {level.config.id}");
        level.totalGoodsCount += level.config.targets.Sum(target => Math.Max(target.count, 0));
        level.currentDiamonds += level.ndCoins.Count;
        level.hasWin = true;
        level.OnWin();
    }

    private void RunClockDown(TripleScene level)
    {
        Note("run the clock down");
        level.limitTimeSec = Math.Min(level.limitTimeSec, dice.Next(3));
    }

    private void SetOffBomb(TripleScene level)
    {
        Note("set off a bomb");
        var bomb = Any(level.ndBombs);
        level.OnBombed(bomb);
        bomb.Destroy();
    }
}
