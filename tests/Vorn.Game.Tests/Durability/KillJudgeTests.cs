/*
 * Tests two judges on hand-made data. KillJudge.Differences compares the record after a clean
 * close with the one after a kill and restart, and the Ledger compares a record with the changes
 * its journal reported. Both start from the same Record, on which Merged lays each case's changes,
 * while Change, Delivery and Store write the journal lines.
 */
using System.Text.Json.Nodes;
using Vorn.Tools;

namespace Vorn.Game.Tests.Durability;

/// <summary>The judgement of <c>monkey --kills</c> on records and journal lines, without a game.</summary>
public sealed class KillJudgeTests
{
    /// <summary>
    /// The starting point of every case: sums such as 1000 - 200 = 800 diamonds or 2 + 3 = 5
    /// SIZE_UP begin here.
    /// </summary>
    private const string Record = """
        {"level":15,"diamonds":1000,"itemMap":{"SIZE_UP":2,"MAGNET":2},"lastClaimDailyBonusId":1,
         "versionMap":{"phone":40},"clientId":"phone","lastLoginDt":100}
        """;

    /// <summary>
    /// Leads from the currency named in a journal line to the record's key in itemMap.
    /// </summary>
    private static readonly Dictionary<string, string> Props = new() { ["sizeup"] = "SIZE_UP", ["magnet"] = "MAGNET" };
    private static readonly Dictionary<string, string> Products = new() { ["vorn.pack_small"] = "pack_small" };

    /// <summary>
    /// Each row holds a name, the changes after a clean close, those after the restart, and a
    /// fragment of each expected difference. Null changes stand for the plain Record.
    /// </summary>
    public static TheoryData<string, string?, string?, string[]> Kills => new()
    {
        // Saves are counted and logins timed whoever ends the game.
        { "the same record", null, """{"versionMap":{"phone":44},"lastLoginDt":200}""", [] },
        {
            "a video's prize that only the close paid", """{"itemMap":{"SIZE_UP":3,"MAGNET":2}}""", null,
            ["itemMap.SIZE_UP: a clean close leaves 3, the record holds 2"]
        },
        {
            "a day claimed and paid by the close alone", """{"diamonds":1100,"lastClaimDailyBonusId":2}""", null,
            ["diamonds: a clean close leaves 1100, the record holds 1000", "lastClaimDailyBonusId: a clean close leaves 2"]
        },
        { "a charge that the start repaid", null, """{"diamonds":1500}""", ["a clean close leaves 1000, the record holds 1500"] },
        { "a field that the start added", null, """{"wheelPlayCount":1}""", ["wheelPlayCount: a clean close leaves nothing"] },
    };

    /// <summary>
    /// Each row holds a name, the journal, the changes in the record that is left, whether a kill
    /// cut the run short, and a fragment of the expected complaint, or null for none. A cut run may
    /// lack its last changes, but not one that came before a stored change: the lost magnet is
    /// wrong because the later 200 diamonds are there. Matching sums aren't enough either: the pack
    /// delivered twice adds up to 1200 and 6, yet was sold once.
    /// </summary>
    public static TheoryData<string, string[], string, bool, string?> Journals => new()
    {
        {
            "every change stored", [Change("Sink", "diamonds", 200), Change("Source", "sizeup", 3)],
            """{"diamonds":800,"itemMap":{"SIZE_UP":5,"MAGNET":2}}""", false, null
        },
        { "no change at all", [Store("purchase", "vorn.pack_small")], "{}", false, null },
        {
            "a store that a kill cut short", [Change("Sink", "diamonds", 200), Change("Source", "sizeup", 3)],
            """{"diamonds":800}""", true, null
        },
        {
            "a store that was due and never came", [Change("Sink", "diamonds", 200), Change("Source", "sizeup", 3)],
            """{"diamonds":800}""", false, "sizeup: the journal's changes make 5, the record holds 2"
        },
        {
            "a change lost before others were stored", [Change("Source", "magnet", 1), Change("Sink", "diamonds", 200)],
            """{"diamonds":800}""", true, "magnet: the journal's changes make 3, the record holds 2"
        },
        {
            "a purchase delivered twice",
            [
                Store("purchase", "vorn.pack_small"), Delivery(100), Delivery(2), Store("confirmPurchase", "vorn.pack_small"),
                Delivery(100), Delivery(2),
            ],
            """{"diamonds":1200,"itemMap":{"SIZE_UP":6,"MAGNET":2}}""", false, "pack_small was delivered 2 times and sold 1"
        },
        {
            "two purchases, each delivered once",
            [Store("purchase", "vorn.pack_small"), Delivery(100), Store("purchase", "vorn.pack_small"), Delivery(100)],
            """{"diamonds":1200}""", false, null
        },
        {
            "a last line that the kill cut in half", [Change("Sink", "diamonds", 200), """{"time":"2026-12-29T10:00:00","serv"""],
            """{"diamonds":800}""", false, null
        },
    };

    [Theory]
    [MemberData(nameof(Kills))]
    public void A_kill_must_leave_every_field_that_a_clean_close_left(
        string kill, string? closedChanges, string? restartedChanges, string[] expected)
    {
        var differences = KillJudge.Differences(Snapshot(closedChanges), Snapshot(restartedChanges));

        // Comes before the pairing because Zip stops at the shorter list and would hide a surplus
        // difference.
        Assert.True(expected.Length == differences.Count, $"{kill}: {string.Join("; ", differences)}");
        // Sorting pairs the two lists, so where a row expects several differences, its fragments
        // must begin with the field's name to sort alike.
        foreach (var (difference, fragment) in differences.Order().Zip(expected.Order()))
            Assert.Contains(fragment, difference);
    }

    [Fact]
    public void A_note_left_unpaid_is_named_with_what_it_owes()
    {
        const string Owed = """[{"id":3,"due":{"kind":"diamonds","count":100}}]""";
        // The two records are equal, so the only difference can come from the note still owed.
        var differences = KillJudge.Differences(Snapshot(null), Snapshot(null) with { Owed = Owed });

        Assert.Equal($"the next start left owing {Owed}", Assert.Single(differences));
    }

    [Theory]
    [MemberData(nameof(Journals))]
    public void The_ledger_holds_the_record_to_every_change_that_the_journal_reported(
        string run, string[] journal, string left, bool cutShort, string? expected)
    {
        var ledger = new Ledger(JsonNode.Parse(Record)!, Props, Products);
        // Settle returns null when the record agrees with the journal, and otherwise a text that
        // says what is wrong.
        var wrong = ledger.Settle(journal, Merged(left), cutShort);

        if (expected == null)
            Assert.True(wrong == null, $"{run}: {wrong}");
        else
            Assert.Contains(expected, wrong);
    }

    [Fact]
    public void The_ledger_goes_on_from_what_the_record_holds_and_names_a_second_delivery_once()
    {
        var ledger = new Ledger(JsonNode.Parse(Record)!, Props, Products);
        // The journal makes 1050 but the record holds 1000, which is reported. The next call then
        // counts from 1000, since 1100 after a delivery of 100 is accepted.
        Assert.NotNull(ledger.Settle([Change("Source", "diamonds", 50)], Merged("{}"), cutShort: false));
        Assert.Null(ledger.Settle([Store("purchase", "vorn.pack_small"), Delivery(100)], Merged("""{"diamonds":1100}"""), false));

        // Delivered again at the next start: named then, and not again in the runs after.
        Assert.Contains("2 times", ledger.Settle([Delivery(100)], Merged("""{"diamonds":1200}"""), false));
        // The sum fits, 1200 - 10 = 1190, and the extra delivery has already been named, so
        // nothing is left to report.
        Assert.Null(ledger.Settle([Change("Sink", "diamonds", 10)], Merged("""{"diamonds":1190}"""), false));
    }

    /// <summary>
    /// Owes nothing and has an empty journal; a test that needs a note adds it to the copy.
    /// </summary>
    private static Snapshot Snapshot(string? changes)
    {
        var record = Merged(changes ?? "{}");
        return new Snapshot(record.ToJsonString(), record, Owed: null, Journal: []);
    }

    /// <summary>
    /// Replaces whole top-level fields, so a change to itemMap must repeat the props that stay the
    /// same. The Record is parsed anew for each call, which keeps the cases apart.
    /// </summary>
    private static JsonObject Merged(string changes)
    {
        var record = JsonNode.Parse(Record)!.AsObject();
        foreach (var (name, value) in JsonNode.Parse(changes)!.AsObject())
            record[name] = value?.DeepClone();
        // The values were cloned above because a JSON node can have only one parent and can't be
        // moved while it still belongs to the parsed changes.
        return record;
    }

    /// <summary>
    /// The amount is positive in both directions: a Sink takes it away and a Source adds it.
    /// </summary>
    private static string Change(string flow, string currency, int amount, string itemType = "in_game", string itemId = "test") =>
        new JsonObject
        {
            ["time"] = "2026-12-29T10:00:00",
            ["service"] = "analytics",
            ["call"] = "resource",
            ["flow"] = flow,
            ["currency"] = currency,
            ["amount"] = amount,
            ["itemType"] = itemType,
            ["itemId"] = itemId,
        }.ToJsonString();

    /// <summary>
    /// Amounts from 100 up are diamonds, smaller ones size-up props. Both name the pack as their
    /// item, which ties them to its sale, and one delivery of a pack may take two such lines.
    /// </summary>
    private static string Delivery(int diamondsOrProps) =>
        diamondsOrProps >= 100 ? Change("Source", "diamonds", diamondsOrProps, "iap", "pack_small")
        : Change("Source", "sizeup", diamondsOrProps, "iap", "pack_small");

    /// <summary>
    /// The transaction is the same in every line, so two purchase lines count as two sales only by
    /// their number, as the case of two purchases expects.
    /// </summary>
    private static string Store(string call, string product) =>
        new JsonObject { ["service"] = "store", ["call"] = call, ["product"] = product, ["transaction"] = "SIM-1" }
            .ToJsonString();
}
