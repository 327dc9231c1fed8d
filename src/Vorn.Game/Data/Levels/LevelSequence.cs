/*
 * Chains banks end to end without copying any level: each lookup walks the banks in order, so
 * counts and levels come from the banks as they are at that moment.
 */
using System.Collections;

namespace Vorn.Game.Data;

/// <summary>Several banks seen as one list of levels.</summary>
public sealed class LevelSequence(params LevelBank[] banks) : IReadOnlyList<LevelConfig>
{
    public int Count => banks.Sum(bank => bank.Count);

    public LevelConfig this[int index] => Find(index) ?? throw new ArgumentOutOfRangeException(nameof(index));

    /// <summary>The level at an index, or null outside the list.</summary>
    public LevelConfig? Find(int index)
    {
        foreach (var bank in banks)
        {
            // With banks of 3 and 5 levels, index 4 misses the first, becomes 1 and finds the
            // second bank's second level; a negative index matches nowhere.
            if (index >= 0 && index < bank.Count)
                return bank[index];
            index -= bank.Count;
        }

        return null;
    }

    /// <summary>
    /// Ids normally equal position plus one, so one lookup usually settles it before the banks are
    /// searched.
    /// </summary>
    public bool HasId(int id) => Find(id - 1)?.id == id || banks.Any(bank => bank.IndexOf(id) >= 0);

    /// <inheritdoc cref="LevelBank.Snapshot"/>
    public IEnumerable<LevelConfig> Snapshot(Action<TableException>? malformed = null) =>
        Array.ConvertAll(banks, bank => bank.Snapshot(malformed)).SelectMany(levels => levels);

    public IEnumerator<LevelConfig> GetEnumerator() => banks.SelectMany(bank => bank).GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
