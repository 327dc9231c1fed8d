/*
 * Holds one measured value, judges it against optional limits and prints it as a line.
 */
namespace Vorn.Tools;

/// <summary>Something measured, with its target if it has one.</summary>
internal sealed record Figure(string Name, double Value, double? AtMost = null, double? AtLeast = null)
{
    /// <summary>
    /// A missing limit becomes the value itself, so only NaN can fail it.
    /// </summary>
    public bool IsMet => Value <= (AtMost ?? Value) && Value >= (AtLeast ?? Value);

    public override string ToString() =>
        $"{Name,-34}{Value,10:0.###}"
        + (AtMost is { } most ? $"  at most {most}" : AtLeast is { } least ? $"  at least {least}" : "")
        + (IsMet ? "" : "  MISSED");
}
