/*
 * Turns marked-up text into a flat list of letters, each with its final colour and size, for
 * TextBlock to measure, wrap and paint. Parse walks the tags in order, and its local AddUpTo emits
 * the text between them in the style on top of two stacks.
 */
using System.Text;
using System.Text.RegularExpressions;

namespace Vorn.Engine.UI;

/// <summary>A letter with the colour and size that the tags around it give it.</summary>
internal readonly record struct StyledLetter(Rune Letter, Color Color, float Size);

/// <summary>
/// Reads &lt;color=#RRGGBB|green|yellow&gt; and &lt;size=N&gt; with their closing tags. Anything else is text.
/// </summary>
internal static partial class RichText
{
    private static readonly Color Green = Color.Hex(0x2f9416);
    private static readonly Color Yellow = Color.Hex(0xffeb3b);

    public static List<StyledLetter> Parse(string text, TextStyle style)
    {
        var letters = new List<StyledLetter>(text.Length);
        // With separate stacks, colour and size tags may overlap; a closing tag with nothing open
        // is dropped.
        var (colors, sizes) = (new Stack<Color>(), new Stack<float>());
        var position = 0;
        if (!style.IsPlain && text.Contains('<'))
        {
            foreach (Match tag in Tag().Matches(text))
            {
                // Must come before the stacks change, since these letters still have the style in
                // force before the tag.
                AddUpTo(tag.Index);
                position += tag.Length;
                if (Color.TryParse(tag.Groups["color"].ValueSpan, out var color))
                    colors.Push(color);
                else if (tag.Value == "<color=green>")
                    colors.Push(Green);
                else if (tag.Value == "<color=yellow>")
                    colors.Push(Yellow);
                else if (tag.Groups["size"].Success)
                    sizes.Push(float.Parse(tag.Groups["size"].ValueSpan));
                else if (tag.Value == "</color>")
                    colors.TryPop(out _);
                else if (tag.Value == "</size>")
                    sizes.TryPop(out _);
            }
        }

        AddUpTo(text.Length);
        return letters;

        void AddUpTo(int end)
        {
            var color = colors.TryPeek(out var tagged) ? tagged : style.Color;
            var size = sizes.TryPeek(out var resized) ? resized : style.Size;
            // A surrogate pair becomes one letter, so indexes into the result can differ from
            // those into the string.
            foreach (var letter in text.AsSpan(position, end - position).EnumerateRunes())
                letters.Add(new StyledLetter(letter, color, size));
            position = end;
        }
    }

    /// <summary>
    /// Sizes match from 1 to 999 only, so parsing them can't fail; a size of 0 stays as visible
    /// text.
    /// </summary>
    [GeneratedRegex("<color=(?<color>#[0-9a-fA-F]{6,8})>|<color=(green|yellow)>|<size=(?<size>[1-9][0-9]{0,2})>|</(color|size)>")]
    private static partial Regex Tag();
}
