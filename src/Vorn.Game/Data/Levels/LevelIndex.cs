using System.Buffers;
using Microsoft.Win32.SafeHandles;

namespace Vorn.Game.Data;

/// <summary>Finds where each level of a bank file starts and ends, without parsing any.</summary>
internal static class LevelIndex
{
    private const int ChunkSize = 1 << 16;

    private static readonly SearchValues<byte> Brackets = SearchValues.Create("[]"u8);
    private static readonly SearchValues<byte> BracketsAndBraces = SearchValues.Create("[]{}"u8);

    public readonly record struct Entry(long Offset, int Length);

    /// <remarks>
    /// Levels hold no strings, so every bracket is structure. Nearly all of a level lies in its lists, and inside those only the
    /// sparse square brackets need looking at.
    /// </remarks>
    public static List<Entry> Build(string table, SafeFileHandle file)
    {
        var entries = new List<Entry>();
        var chunk = new byte[ChunkSize];
        var (lists, objects, start, offset) = (0, 0, 0L, 0L);

        while (RandomAccess.Read(file, chunk, offset) is var size and > 0)
        {
            for (var at = 0; at < size; at++)
            {
                var skip = chunk.AsSpan(at, size - at).IndexOfAny(lists > 1 ? Brackets : BracketsAndBraces);
                if (skip < 0)
                    break;

                at += skip;
                var position = offset + at;
                switch ((char)chunk[at])
                {
                    case '[' when lists == 0 || objects > 0:
                        lists++;
                        break;
                    case ']' when lists > 1:
                        lists--;
                        break;
                    case ']' when lists == 1 && objects == 0:
                        return entries;
                    case '{' when lists == 1:
                        if (objects++ == 0)
                            start = position;
                        break;
                    case '}' when objects > 0:
                        if (--objects == 0)
                            entries.Add(new Entry(start, (int)(position + 1 - start)));
                        break;
                    default:
                        throw new TableException(table, $"unexpected '{(char)chunk[at]}' at byte {position}");
                }
            }

            offset += size;
        }

        throw new TableException(table, $"the list of levels is still open at byte {offset}, where the file ends");
    }
}
