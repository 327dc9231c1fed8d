/*
 * Lays out two dialogs made of the kit's widgets, one mostly of panels and buttons, the other of
 * inputs and lists, and pops each up over the meadow picture. Both shots give Show a delegate
 * instead of a finished tree, because the nodes must not be built until the game has been
 * launched. Sample texts, sprites and values are set in Do callbacks, through the variables that
 * the builders hand out.
 */
using Vorn.Harness;
using static Vorn.Game.Framework.Kit;

namespace Vorn.Tools;

/// <summary>The kit's pieces side by side.</summary>
internal static class KitShots
{
    [Shot]
    public static void Panels(GameDriver game)
    {
        Show(game, () => Dialog("level_complete", () => { },
            Box(300, 190, Rays(360), Picture("mascot_happy", 190), Twinkles(300, 190)),
            Paragraph()
                .Literal("Swallow <color=#e23b3b>every</color> target before the <size=38>time</size> runs out, and grow!"),
            Inset(ContentWidth, 170,
                Row(14, Reward("icon_diamond", "x250"), Reward("prop_magnet", "x2"), Reward("icon_energy", "30m"))),
            ProgressBar(out var fill, out var progress).Do(_ => (fill.FillAmount, progress.Text) = (0.6f, "6/10")),
            Row(30, Pill("icon_clock", out var time).Do(_ => time.Text = "12:34:56"), Sticker("level_free", Hue.Red),
                IconButton("icon_gear", null)),
            Row(14, VideoButton("claim", null, 268), DiamondButton(null, out var price, null, 268).Do(_ => price.Text = "900")),
            PrimaryButton("level_continue", null),
            LinkButton("level_give_up", null)));

        // The out variables belong to this one call, so the callback fills its own cell and the
        // three rewards don't overwrite each other.
        static Node Reward(string sprite, string text) =>
            RewardCell(out var icon, out var amount).Do(_ => (icon.Sprite, amount.Text) = (Art(sprite), text));
    }

    [Shot]
    public static void Controls(GameDriver game)
    {
        // The list is given 50 entries in four columns, labelled index + 1, so index 0 reads "1".
        // The lookup of a Label relies on the Heading inside each card.
        Show(game, () => Dialog("level_paused", Hue.Blue, null,
            Row(20, CheckBox(out _, null), CheckBox(out var box, null, Caption("quit")).Do(_ => box.IsOn = true)),
            SliderBar(out var slider, null).Do(_ => slider.Value = 0.4f),
            Row(14, DropdownBox(out var choice, null).Do(_ => choice.Options = ["第一关", "Two"]),
                InputBox(out var name, 270, 60).Do(_ => name.Text = "Player")),
            InputBox(out _, ContentWidth, 120, "new_guide_1", multiLine: true),
            Inset(ContentWidth, 250,
                ScrollList(out var list, 130, 130, () => Card(Hue.Teal, 122, 122, Heading()), columns: 4).Stretch(8))
                .Do(_ => list.Show(50, (cell, index) => cell.FindBelow<Label>()!.Text = $"{index + 1}")),
            Icon("disc", 90).Tint(Palette.Blue).Filled(FillMode.Radial, 0.7f),
            Row(14, LeaveButton("quit", null, 260),
                PriceButton(out var price, null, 260).Set<Button>(button => button.Interactable = false))
                .Do(_ => price.Text = "$4.99")));
    }

    private static void Show(GameDriver game, Func<Node> build)
    {
        // The launch comes first, and only then does build() run; passing a ready node would
        // create it before the game existed.
        game.LaunchOnMeadow();
        DialogManager.Instance.Popup(build());
    }
}
