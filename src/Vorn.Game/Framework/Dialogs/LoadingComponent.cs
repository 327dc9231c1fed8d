namespace Vorn.Game.Framework;

/// <summary>
/// The busy overlay. The game shows and hides it through <see cref="Utils.ShowLoading"/>, which keeps it single.
/// </summary>
public sealed class LoadingComponent : DialogComponent
{
    protected override string[] Options => [DialogOption.WithoutAnim];

    public static LoadingComponent CreateAndPop()
    {
        var overlay = Create<LoadingComponent>("Prefabs/Loading");
        overlay.Popup();
        return overlay;
    }
}
