using System.Text.Json.Serialization;

namespace Vorn.Game.Home;

/// <summary>
/// What the player has earned or bought and not yet been given, in a form that outlives the process. It is written down
/// with whatever made it owed and struck off with its grant; see <see cref="StoreMan.Owe"/>.
/// </summary>
[JsonPolymorphic(TypeDiscriminatorPropertyName = "kind")]
[JsonDerivedType(typeof(OwedItem), "item")]
[JsonDerivedType(typeof(OwedDiamonds), "diamonds")]
[JsonDerivedType(typeof(OwedEnergy), "energy")]
[JsonDerivedType(typeof(OwedUnlimitedEnergy), "unlimited_energy")]
[JsonDerivedType(typeof(OwedEventItem), "event_item")]
[JsonDerivedType(typeof(OwedAll), "all")]
[JsonDerivedType(typeof(OwedWheelSpin), "wheel_spin")]
[JsonDerivedType(typeof(OwedWinProgress), "win_progress")]
[JsonDerivedType(typeof(OwedSkinTrial), "skin_trial")]
public abstract record Owing
{
    /// <summary>Changes the record. It runs in the transaction that strikes the note off, and shows nothing.</summary>
    public abstract void Grant();
}

/// <summary>A reward as the store grants it: a prop, a timed prop, diamonds, energy, a skin or a frame.</summary>
public sealed record OwedItem(ItemConfig Item, GAItemType Type, string Source) : Owing
{
    public override void Grant() => StoreMan.Instance.GrantItem(Item, Type, Source);
}

public sealed record OwedDiamonds(int Count, GAItemType Type, string Reason, bool Audio = false) : Owing
{
    public override void Grant() => PlayerMan.Instance.AddDiamonds(Count, Type, Reason, Audio);
}

/// <summary>Energy, past the cap if need be.</summary>
public sealed record OwedEnergy(int Count, string Reason) : Owing
{
    public override void Grant() => EnergyMan.Instance.AddEnergy(Count, Reason, force: true);
}

public sealed record OwedUnlimitedEnergy(int Seconds, string Reason) : Owing
{
    public override void Grant() => EnergyMan.Instance.AddUnlimtedEnergy(Seconds, Reason);
}

/// <summary>One of a live event's rewards.</summary>
public sealed record OwedEventItem(ActivityType Event, ItemConfig Item) : Owing
{
    public override void Grant() => ActivityMan.Grant(Event, Item);
}

/// <summary>Several grants that are owed and paid as one.</summary>
public sealed record OwedAll(List<Owing> Parts) : Owing
{
    public override void Grant() => Parts.ForEach(part => part.Grant());
}

[JsonSourceGenerationOptions(
    IncludeFields = true, PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase, UseStringEnumConverter = true)]
[JsonSerializable(typeof(Owing))]
internal sealed partial class OwedJson : JsonSerializerContext;
