using System.Text.Json;
using System.Text.Json.Nodes;

namespace Vorn.Tools;

/// <summary>
/// The diamonds and props that the journal says the record holds, from every change that the game reported, and the
/// purchases that the store stand-in sold and the game delivered.
/// </summary>
/// <param name="props">The record's key in its prop map for each currency that the journal names.</param>
/// <param name="products">The name under which the game reports the grant of each product id.</param>
internal sealed class Ledger(
    JsonNode record, IReadOnlyDictionary<string, string> props, IReadOnlyDictionary<string, string> products)
{
    private const string Diamonds = "diamonds";
    private const string Purchase = "iap";

    private readonly Dictionary<string, long> balances = BalancesOf(record, props);
    private readonly Dictionary<string, int> sold = [];
    private readonly Dictionary<string, int> delivered = [];
    private readonly Dictionary<string, int> overdelivered = [];
    private string? lastDelivery;

    /// <summary>
    /// Books one run's journal and checks it against the record that the run left. A kill may have cut short the store that
    /// its last changes went into: those are given up, as the record gave them up, when <paramref name="cutShort"/>.
    /// Returns what is wrong, or null.
    /// </summary>
    public string? Settle(IEnumerable<string> journal, JsonNode left, bool cutShort)
    {
        var lines = Parse(journal).ToList();
        var changes = lines.Select(Change).ToList();
        var held = BalancesOf(left, props);

        // The longest run of changes that the record holds; any after it were never stored.
        var (running, booked) = (new Dictionary<string, long>(balances), Holds(balances, held) ? 0 : -1);
        for (var count = 1; count <= changes.Count; count++)
        {
            if (changes[count - 1] is var (currency, amount))
                running[currency] = running.GetValueOrDefault(currency) + amount;
            if (Holds(running, held))
                booked = count;
        }

        if (booked < 0 || (!cutShort && booked < lines.Count && changes.Skip(booked).Any(change => change != null)))
        {
            var reported = Sum(balances, changes);
            Rebase(held);
            var wrong = held.Where(balance => reported.GetValueOrDefault(balance.Key) != balance.Value);
            return string.Join(", ", wrong.Select(balance => $"{balance.Key}: the journal's changes make "
                + $"{reported.GetValueOrDefault(balance.Key)}, the record holds {balance.Value}"));
        }

        lastDelivery = null;
        for (var index = 0; index < lines.Count; index++)
        {
            if (changes[index] == null)
                Book(lines[index]);
            else if (index < booked)
                Deliver(lines[index]);
        }

        Rebase(held);
        return Oversold();
    }

    /// <summary>A journal's lines, but for the last one if a kill cut it short.</summary>
    public static IEnumerable<JsonNode> Parse(IEnumerable<string> journal)
    {
        foreach (var text in journal)
        {
            JsonNode? line = null;
            try
            {
                line = JsonNode.Parse(text);
            }
            catch (JsonException)
            {
                // Never a line but the last.
            }

            if (line != null)
                yield return line;
        }
    }

    private static Dictionary<string, long> BalancesOf(JsonNode record, IReadOnlyDictionary<string, string> props)
    {
        var balances = new Dictionary<string, long> { [Diamonds] = (long)record["diamonds"]! };
        foreach (var (currency, key) in props)
            balances[currency] = (long?)record["itemMap"]?[key] ?? 0;
        return balances;
    }

    private static bool Holds(Dictionary<string, long> booked, Dictionary<string, long> held) =>
        held.All(balance => booked.GetValueOrDefault(balance.Key) == balance.Value);

    private static Dictionary<string, long> Sum(Dictionary<string, long> from, IEnumerable<(string, long)?> changes)
    {
        var sum = new Dictionary<string, long>(from);
        foreach (var (currency, amount) in changes.OfType<(string, long)>())
            sum[currency] = sum.GetValueOrDefault(currency) + amount;
        return sum;
    }

    private (string Currency, long Amount)? Change(JsonNode line)
    {
        if ((string?)line["call"] != "resource" || (string?)line["currency"] is not { } currency)
            return null;
        if (currency != Diamonds && !props.ContainsKey(currency))
            return null;
        var amount = (long)line["amount"]!;
        return (currency, (string?)line["flow"] == "Sink" ? -amount : amount);
    }

    /// <summary>
    /// Counts a grant. A delivery's grants come one after another, and the next delivery of the same product has other
    /// lines between, as its dialog, its confirmation or a start.
    /// </summary>
    private void Deliver(JsonNode change)
    {
        var product = (string?)change["itemType"] == Purchase ? (string?)change["itemId"] : null;
        if (product != null && product != lastDelivery)
            delivered[product] = delivered.GetValueOrDefault(product) + 1;
        lastDelivery = product;
    }

    private void Book(JsonNode line)
    {
        lastDelivery = null;
        if ((string?)line["service"] == "store" && (string?)line["call"] == "purchase"
            && products.TryGetValue((string?)line["product"] ?? "", out var name))
            sold[name] = sold.GetValueOrDefault(name) + 1;
    }

    private void Rebase(Dictionary<string, long> held)
    {
        balances.Clear();
        foreach (var (currency, amount) in held)
            balances[currency] = amount;
    }

    /// <summary>Each product that has been delivered more often than it was sold, once.</summary>
    private string? Oversold()
    {
        var twice = delivered.Where(delivery => delivery.Value > sold.GetValueOrDefault(delivery.Key))
            .Where(delivery => overdelivered.GetValueOrDefault(delivery.Key) < delivery.Value).ToList();
        foreach (var (product, count) in twice)
            overdelivered[product] = count;
        return twice.Count == 0
            ? null
            : string.Join("; ", twice.Select(delivery =>
                $"{delivery.Key} was delivered {delivery.Value} times and sold {sold.GetValueOrDefault(delivery.Key)}"));
    }
}
