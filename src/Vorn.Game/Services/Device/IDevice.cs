namespace Vorn.Game.Services;

/// <summary>The device and its operating system.</summary>
public interface IDevice
{
    string UniqueIdentifier { get; }

    string Model { get; }

    /// <summary>The region's code, such as "US"; empty when unknown.</summary>
    string Region { get; }

    /// <summary>The English name of the system's language, such as "German"; empty when unknown.</summary>
    string Language { get; }

    int MemoryMegabytes { get; }

    bool IsOnline { get; }

    /// <summary>Hands a web page to the system's browser.</summary>
    void OpenUrl(Uri url);

    /// <summary>Finds the companion library's bridge class by its fully qualified name.</summary>
    INativeBridge BindBridge(string className);
}

/// <summary>The static methods of the companion library's bridge class, called by name.</summary>
public interface INativeBridge
{
    object? Call(string methodName, object[] args);
}
