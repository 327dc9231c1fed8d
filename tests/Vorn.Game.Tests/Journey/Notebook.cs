using System.Text.RegularExpressions;

namespace Vorn.Game.Tests.Journey;

/// <summary>
/// A player's own account of their diamonds. It knows only what the screen said was won and paid, never the record or the
/// game's reports, so a reward that is shown and not granted, or granted twice, sets the two apart.
/// </summary>
internal sealed partial class Notebook
{
    private readonly List<(string Reason, int Amount)> entries = [];

    public int Balance => entries.Sum(entry => entry.Amount);

    public IEnumerable<string> Reasons => entries.Where(entry => entry.Amount != 0).Select(entry => entry.Reason).Distinct();

    /// <summary>The number in a text such as "x1,200".</summary>
    public static int Read(Label label) => int.Parse(string.Concat(label.Text.Where(char.IsAsciiDigit)));

    public void Enter(string reason, int amount) => entries.Add((reason, amount));

    public void EnterIfDiamonds(string reason, Image picture, Label amount)
    {
        if (DiamondPicture().IsMatch(picture.Sprite!.Name))
            Enter(reason, Read(amount));
    }

    public void EnterCells(string reason, Component view) =>
        view.Node.FindAllBelow<RewardItem>().ToList().ForEach(cell => EnterIfDiamonds(reason, cell.spItem, cell.lblCount));

    public override string ToString() => string.Join(", ", entries.Select(entry => $"{entry.Reason} {entry.Amount}"));

    [GeneratedRegex(@"^(icon_diamonds?|coin_\d)$")]
    private static partial Regex DiamondPicture();
}
