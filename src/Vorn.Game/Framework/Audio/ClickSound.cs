namespace Vorn.Game.Framework;

/// <summary>The sound of every button. The project file imports it into every file of the game.</summary>
internal static class ClickSound
{
    public static void PlayClick() => AudioPlayer.Instance.PlayEffectByKey("button");
}
