namespace Vorn.Engine;

/// <summary>A static value that every new <see cref="GameHost"/> finds in its initial state.</summary>
public sealed class HostStatic<T>(Func<T> initial)
{
    private int generation = -1;
    private T value = default!;

    public HostStatic(T initial = default!) : this(() => initial)
    {
    }

    public T Value
    {
        get
        {
            if (generation != GameHost.Generation)
                Value = initial();
            return value;
        }

        set => (this.value, generation) = (value, GameHost.Generation);
    }
}
