namespace Vorn.Game.Data;

/// <summary>One kind of item that the hole can swallow.</summary>
public sealed class HoleItemConfig
{
    /// <summary>The theme times 100, plus the item's number within the theme.</summary>
    public int id;

    public string prefab = "";
    public string image = "";

    /// <summary>The item that the editor puts on top of a stack of these; 0 for none.</summary>
    public int topId;

    public int score;

    /// <summary>With <see cref="y"/> and <see cref="z"/>, the size in hundredths of a world unit.</summary>
    public float x;

    public float y;
    public float z;
    public float scale;
    public bool hidden;

    /// <summary>Above 0, a general item may be a goal too.</summary>
    public int target;

    private float mid;

    /// <summary>The median of the three sides.</summary>
    public float GetMid()
    {
        if (mid <= 0)
            mid = Math.Clamp(z, Math.Min(x, y), Math.Max(x, y));
        return mid;
    }

    public bool CanTarget() => id >= 100 || target > 0;

    public HoleItemConfig Copy()
    {
        var copy = (HoleItemConfig)MemberwiseClone();
        copy.mid = 0;
        return copy;
    }
}
