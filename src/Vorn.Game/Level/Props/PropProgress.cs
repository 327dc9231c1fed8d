namespace Vorn.Game.Level;

/// <summary>
/// Says that the lasting effect of a prop, given by its <see cref="ItemType"/>, has begun, and for how many seconds.
/// </summary>
public sealed record PropProgress(int type, float time) : ITTEventData;
