namespace Vorn.Game.Services;

/// <summary>The cloud service that takes revenue events and hosts the remote configuration.</summary>
public interface ICloudService
{
    void CheckAndFixDependencies(Action<DependencyStatus> done);

    void LogEvent(string name, params (string Name, object? Value)[] parameters);
}

public enum DependencyStatus { Available, Unavailable }
