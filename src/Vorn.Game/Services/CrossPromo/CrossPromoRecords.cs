namespace Vorn.Game.Services;

/// <summary>The cross-promotion file on the web host.</summary>
public sealed class CrossServerCfg
{
    public bool open;

    /// <summary>The banner shows from this player level on.</summary>
    public int level;

    public List<CrossItem?>? apps;

    /// <summary>Share links.</summary>
    public List<string>? urls;
}

/// <summary>An app to advertise, with its pages in the two stores.</summary>
public sealed class CrossItem
{
    public string name = "";
    public string google = "";
    public string ios = "";
    public string imageUrl = "";
    public float weight;

    public string GetDownloadUrl() => google;
}

/// <summary>What the device keeps of the cross-promotion file.</summary>
public sealed class CrossLocalCfg
{
    public bool open;
    public int level;
    public List<CrossLocalItem> items = [];
    public List<string>? urls;
}

/// <summary>An advertised app; it is loaded once its picture is on the device.</summary>
public sealed class CrossLocalItem
{
    public bool loaded;
    public string url = "";
    public string imageUrl = "";
    public string name = "";

    public string GetGifPath() => PictureCache.PathOf(imageUrl);
}
