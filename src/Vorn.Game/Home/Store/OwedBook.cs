using System.Text.Json;
using System.Text.Json.Nodes;

namespace Vorn.Game.Home;

/// <summary>
/// The stored notes of what is owed, under a key of their own beside the player's record. A note that can't be read is
/// set aside, as a damaged record is, and the rest are kept.
/// </summary>
internal sealed class OwedBook
{
    public const string Key = "owed_key";
    public const string DamagedKey = Key + PlayerMan.DamagedSuffix;

    private readonly SortedDictionary<int, Owing> notes = [];
    private int lastId;

    private OwedBook()
    {
    }

    public IReadOnlyCollection<int> Ids => notes.Keys;

    public static OwedBook Load()
    {
        var book = new OwedBook();
        book.Reread();
        return book;
    }

    /// <summary>
    /// Reads the notes as they are stored, such as after a transaction that was undone: the undoing puts back what it wrote,
    /// but not what it changed in memory. No id is given out twice.
    /// </summary>
    public void Reread()
    {
        notes.Clear();
        var text = Prefs.GetString(Key);
        if (text.Length == 0)
            return;

        try
        {
            foreach (var note in JsonNode.Parse(text)?.AsArray() ?? throw new JsonException("The notes are null."))
                Read(note);
        }
        catch (Exception damage) when (damage is JsonException or InvalidOperationException)
        {
            SetAside(text, damage.Message);
            notes.Clear();
        }

        lastId = Math.Max(lastId, notes.Keys.DefaultIfEmpty(0).Max());
        Write();
    }

    public Owing? Find(int id) => notes.GetValueOrDefault(id);

    public int Add(Owing due)
    {
        notes[++lastId] = Copy(due);
        Write();
        return lastId;
    }

    public void Change(int id, Owing due)
    {
        notes[id] = Copy(due);
        Write();
    }

    public bool Remove(int id)
    {
        if (!notes.Remove(id))
            return false;
        Write();
        return true;
    }

    public void Clear()
    {
        notes.Clear();
        Write();
    }

    /// <summary>Keeps a note that can't be read or paid, and says so in the log.</summary>
    public static void SetAside(string text, string why)
    {
        var kept = Prefs.GetString(DamagedKey) is { Length: > 0 } earlier ? JsonNode.Parse(earlier)?.AsArray() ?? [] : [];
        kept.Add(text);
        Prefs.SetString(DamagedKey, kept.ToJsonString());
        Log.Error($"A note of what is owed cannot be read and is kept in \"{DamagedKey}\": {why}");
    }

    /// <summary>A note as it is stored, for the log and for a note set aside.</summary>
    public static string Text(Owing due) => JsonSerializer.Serialize(due, OwedJson.Default.Owing);

    // A note keeps what was owed when it was written, though the caller's tables and configs may change afterwards.
    private static Owing Copy(Owing due) =>
        JsonSerializer.Deserialize(Text(due), OwedJson.Default.Owing)!;

    private void Read(JsonNode? note)
    {
        try
        {
            var id = note?["id"]?.GetValue<int>() ?? throw new JsonException("The note has no id.");
            notes[id] = note["due"].Deserialize(OwedJson.Default.Owing) ?? throw new JsonException("The note owes nothing.");
        }
        catch (Exception damage) when (damage is JsonException or InvalidOperationException or FormatException)
        {
            SetAside(note?.ToJsonString() ?? "null", damage.Message);
        }
    }

    private void Write()
    {
        if (notes.Count == 0)
        {
            Prefs.DeleteKey(Key);
            return;
        }

        JsonArray list = [];
        foreach (var (id, due) in notes)
            list.Add(new JsonObject { ["id"] = id, ["due"] = JsonSerializer.SerializeToNode(due, OwedJson.Default.Owing) });
        Prefs.SetString(Key, list.ToJsonString());
    }
}
