namespace Vorn.Game.Events;

/// <summary>The lucky wheel's manager. It holds nothing, since the spins are kept in the player's record.</summary>
public sealed class WheelMan : PersistentSingleton<WheelMan>;
