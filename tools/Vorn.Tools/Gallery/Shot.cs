using Vorn.Desktop;
using Vorn.Harness;

namespace Vorn.Tools;

/// <summary>
/// Marks a method <c>static void Name(GameDriver game)</c> that launches a new device's game and brings a view onto the
/// screen with sample data. In a class <c>AreaShots</c> its picture is called "Area-Name".
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
internal sealed class ShotAttribute : Attribute
{
    /// <summary>Seconds of play between the method's end and the picture.</summary>
    public float Settle { get; init; } = 1;

    /// <summary>It is taken in the editor's window, whatever size the others have.</summary>
    public bool Landscape { get; init; }
}

/// <summary>One state of the game worth looking at.</summary>
internal sealed record Shot(string Name, float Settle, bool Landscape, Action<GameDriver> Stage)
{
    public static IEnumerable<Shot> Matching(string? text) =>
        Marked.Methods<ShotAttribute>()
            .Select(found => new Shot(
                $"{found.Method.DeclaringType!.Name.Replace("Shots", "")}-{found.Method.Name}",
                found.Mark.Settle,
                found.Mark.Landscape,
                found.Method.CreateDelegate<Action<GameDriver>>()))
            .Where(shot => text?.Split(',').Any(part => shot.Name.Contains(part, StringComparison.OrdinalIgnoreCase)) ?? true);

    /// <summary>Stages the shot on a new device and lets someone look. Returns what went wrong, if anything did.</summary>
    public string? Play(WindowSize size, string language, Action look)
    {
        try
        {
            using var game = new GameDriver(size.Width, size.Height) { Language = language };
            Stage(game);
            game.Wait(Settle);
            look();
            return null;
        }
        catch (Exception failure)
        {
            return $"{Name}: {failure.Message}\n{string.Join('\n', failure.StackTrace!.Split('\n').Take(4))}";
        }
    }
}
