namespace Vorn.Game.Events;

/// <summary>The lucky wheel's manager. It holds nothing: the spins are in the player's record, and <see cref="TimeMan"/> renews them.</summary>
public sealed class WheelMan : PersistentSingleton<WheelMan>;
