namespace Vorn.Game.Data;

/// <summary>The payload of <see cref="Constant.UpdateDiamonds"/>: the new balance and the change that led to it.</summary>
public sealed class DiamondsUpdate(int diamonds, int delta) : ITTEventData
{
    public readonly int diamonds = diamonds;
    public readonly int delta = delta;
}
