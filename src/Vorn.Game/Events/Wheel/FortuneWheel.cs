namespace Vorn.Game.Events;

/// <summary>A wheel of equal sectors that stops with one of them, at random, under the pointer at its top.</summary>
public sealed class FortuneWheel : Component
{
    private const float FullTurn = 360;
    private const int Turns = 5;
    private const float Duration = 4;
    private const float PointerKick = 22;
    private const float TickInterval = 0.07f;

    /// <summary>Clockwise from the top.</summary>
    public readonly List<WheelSector> sectors = [];

    public Node disc = null!;
    public Node pointer = null!;

    private float SectorAngle => FullTurn / sectors.Count;

    /// <summary>Starts a spin, and returns at once the index that it will report when it has stopped.</summary>
    public int Spin(Action<int> stopped) => SpinTo(Draw(), stopped);

    /// <summary>Chooses, with equal chances, the place of the sector at which a spin will stop.</summary>
    public int Draw() => Rand.Range(0, sectors.Count);

    /// <summary>The index that a spin stopping at <paramref name="place"/> reports.</summary>
    public int IndexAt(int place) => sectors[place].index;

    /// <summary>Spins to a place chosen by <see cref="Draw"/>, and returns the index that it will report.</summary>
    public int SpinTo(int place, Action<int> stopped)
    {
        var (from, to) = (Maths.Repeat(disc.Angle, FullTurn), place * SectorAngle - Turns * FullTurn);
        var index = sectors[place].index;
        Node.Progress(Duration, t => TurnTo(float.Lerp(from, to, t))).Ease(Ease.OutCubic).Then(() => stopped(index));
        return index;
    }

    private void TurnTo(float angle)
    {
        disc.Angle = angle;

        // A peg between two sectors pushes the pointer aside, which swings back over the next quarter of a sector.
        var pastPeg = Maths.Repeat(0.5f - angle / SectorAngle, 1);
        var kick = PointerKick * Math.Max(1 - 4 * pastPeg, 0);
        if (kick > pointer.Angle + 1)
            AudioHelper.Instance.PlayAudio("coin_click", TickInterval);
        pointer.Angle = kick;
    }
}

/// <summary>Says what a sector of a <see cref="FortuneWheel"/> reports.</summary>
public sealed class WheelSector : Component
{
    public int index;
}
