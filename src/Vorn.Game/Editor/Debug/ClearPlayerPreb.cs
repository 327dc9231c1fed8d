namespace Vorn.Game.Editor;

/// <summary>Put into a scene by a developer, it wipes every stored key as the scene starts: a fresh install.</summary>
public sealed class ClearPlayerPreb : Component
{
    protected override void OnStarted() => Prefs.DeleteAll();
}
