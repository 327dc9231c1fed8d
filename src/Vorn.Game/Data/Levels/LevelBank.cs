using System.Buffers.Text;
using System.Collections;
using System.Text.Json;
using Microsoft.Win32.SafeHandles;

namespace Vorn.Game.Data;

/// <summary>
/// The levels of one bank file. A bank runs to tens of megabytes, so it is opened on first use, and then only indexed: a level
/// is parsed when it is asked for, and only the last few are kept. To change one, set it.
/// </summary>
public sealed class LevelBank(string table, string file) : IReadOnlyList<LevelConfig>, IDisposable
{
    private const int IdHeadLength = 20;
    private const int KeptLevels = 8;

    private SafeFileHandle? handle;
    private List<LevelIndex.Entry>? entries;

    /// <summary>What has been set or added; null where the file still holds.</summary>
    private readonly List<LevelConfig?> levels = [];

    private readonly OrderedDictionary<int, LevelConfig> recent = [];

    public string FilePath => file;

    public int Count => Open().Count;

    public LevelConfig this[int index]
    {
        get => Open()[index] ?? Read(index);
        set => Open()[index] = value;
    }

    public void Add(LevelConfig level) => Open().Add(level);

    /// <summary>The position of the level with this id, or -1.</summary>
    public int IndexOf(int id)
    {
        if (Count == 0)
            return -1;

        // Ids normally run on from the first, which spares parsing the whole bank.
        var expected = id - this[0].id;
        if (expected >= 0 && expected < Count && this[expected].id == id)
            return expected;

        for (var i = 0; i < Count; i++)
        {
            if ((levels[i]?.id ?? ReadId(entries![i])) == id)
                return i;
        }

        return -1;
    }

    /// <summary>The levels as they are now, for any thread to read later. Those that it parses are not kept.</summary>
    /// <param name="malformed">Told of a level that can't be read, which is left out; without it, that level throws.</param>
    public IEnumerable<LevelConfig> Snapshot(Action<TableException>? malformed = null)
    {
        var levels = Open().ToArray();
        return Read();

        IEnumerable<LevelConfig> Read()
        {
            for (var i = 0; i < levels.Length; i++)
            {
                var level = levels[i];
                try
                {
                    level ??= Parse(entries![i]);
                }
                catch (TableException fault) when (malformed != null)
                {
                    malformed(fault);
                    continue;
                }

                yield return level;
            }
        }
    }

    public IEnumerator<LevelConfig> GetEnumerator()
    {
        for (var i = 0; i < Count; i++)
            yield return this[i];
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public void Dispose() => handle?.Dispose();

    private List<LevelConfig?> Open()
    {
        if (entries is not null)
            return levels;

        // The handle stays open, so the index holds even if the editor's server replaces the file.
        handle ??= File.OpenHandle(file, share: FileShare.Read | FileShare.Delete);
        entries = LevelIndex.Build(table, handle);
        levels.AddRange(new LevelConfig?[entries.Count]);
        return levels;
    }

    private LevelConfig Read(int index)
    {
        if (!recent.Remove(index, out var level))
            level = Parse(entries![index]);
        if (recent.Count == KeptLevels)
            recent.RemoveAt(0);
        return recent[index] = level;
    }

    // A level starts with its id, unless someone has rearranged it by hand.
    private int ReadId(LevelIndex.Entry entry)
    {
        Span<byte> head = stackalloc byte[IdHeadLength];
        RandomAccess.Read(handle!, head, entry.Offset);
        var opening = "{\"id\":"u8;
        return head.StartsWith(opening) && Utf8Parser.TryParse(head[opening.Length..], out int id, out _) ? id : Parse(entry).id;
    }

    private LevelConfig Parse(LevelIndex.Entry entry)
    {
        var text = new byte[entry.Length];
        RandomAccess.Read(handle!, text, entry.Offset);
        try
        {
            return JsonSerializer.Deserialize(text, DataJson.Default.LevelConfig)!;
        }
        catch (JsonException error)
        {
            throw new TableException(table, $"the level at byte {entry.Offset} is malformed: {error.Message}", error);
        }
    }
}
