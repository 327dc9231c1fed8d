using System.Runtime.CompilerServices;

namespace Vorn.Tools;

/// <summary>States what a table must hold, and gathers a line for each fault that names the table and the row.</summary>
internal sealed class Table<T>(string path, IReadOnlyList<T> rows) : List<string>
{
    public Table<T> Each(Func<T, bool> holds, string rule) => Each((row, _) => holds(row), rule);

    /// <summary>A rule for every row and its position, counted from 1.</summary>
    public Table<T> Each(Func<T, int, bool> holds, string rule)
    {
        AddRange(rows.Index().Where(row => !holds(row.Item, row.Index + 1)).Select(row => $"{path} row {row.Index + 1}: {rule}"));
        return this;
    }

    /// <summary>A rule for the rows that <paramref name="which"/> picks, of which there must be at least one.</summary>
    public Table<T> For(Func<T, bool> which, Func<T, bool> holds, string rule) =>
        Require(rows.Any(which), $"a row is missing: {rule}").Each(row => !which(row) || holds(row), rule);

    public Table<T> Require(bool holds, string rule)
    {
        if (!holds)
            Add($"{path}: {rule}");
        return this;
    }

    public Table<T> NumberedFromOne(Func<T, int> id) =>
        Require(rows.Count > 0, "it has no rows").Each((row, position) => id(row) == position, "ids must run 1, 2, 3 ...");

    public Table<T> Rising(Func<T, float> value, string name) =>
        Each((row, position) => position == 1 || value(row) > value(rows[position - 2]),
            $"{name} must be above that of the row before");

    /// <summary>No two rows share a key; a null key is left alone.</summary>
    public Table<T> Unique(Func<T, object?> key, string name)
    {
        var seen = new HashSet<object>();
        return Each(row => key(row) is not { } value || seen.Add(value), $"{name} repeats that of an earlier row");
    }

    public Table<T> Sprite(string atlas, Func<T, string> name, [CallerArgumentExpression(nameof(name))] string field = "") =>
        Each(row => Atlas.Load(AppConstant.GamePrefix + atlas).Find(name(row)) != null,
            $"{FieldOf(field)} is no sprite of {atlas}");

    public Table<T> Term(Func<T, string> term, [CallerArgumentExpression(nameof(term))] string field = "") =>
        Each(row => Terms.Has(term(row)), $"{FieldOf(field)} is no term");

    private static string FieldOf(string lambda) => lambda.Split('.')[^1];
}

internal static class Table
{
    public static Table<T> Of<T>(string path, IReadOnlyList<T> rows) => new(path, rows);
}
