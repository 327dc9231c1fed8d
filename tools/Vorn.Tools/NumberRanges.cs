/*
 * Builds an option whose parser turns text into distinct positive numbers and adds a parse error
 * for each part that is malformed, starts below 1 or runs backwards.
 */
using System.CommandLine;

namespace Vorn.Tools;

/// <summary>An option that takes numbers and ranges with commas between: "7,20-25".</summary>
internal static class NumberRanges
{
    public static Option<int[]> CreateOption(string name, string description, bool required = true) => new(name)
    {
        Description = description,
        Required = required,
        Arity = ArgumentArity.ExactlyOne,
        CustomParser = given =>
        {
            var numbers = new List<int>();
            foreach (var range in given.Tokens[0].Value.Split(','))
            {
                // A lone number gives one part, so ends[0] and ends[^1] are the same and 7 is read
                // as 7 to 7.
                var ends = range.Split('-', 2);
                if (int.TryParse(ends[0], out var first) && int.TryParse(ends[^1], out var last) && first > 0 && first <= last)
                    numbers.AddRange(Enumerable.Range(first, last - first + 1));
                else
                    given.AddError($"{name}: '{range}' is not a number or a range such as 1-50.");
            }

            // Overlaps count once: 1-3,2 gives three numbers.
            return [.. numbers.Distinct()];
        },
    };
}
