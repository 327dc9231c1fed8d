/*
 * Holds three buttons that leave the current title: two go to a promoted title through
 * LoadingResourcesScene.SwitchTo, and one goes back to the list of titles. AppsMan chooses the
 * promoted title, and it may find none, in which case a click only plays its sound.
 */
namespace Vorn.Game.Framework;

/// <summary>A button that shows another promoted title every few seconds, and jumps to the one that it shows.</summary>
public sealed class ImportComponent : Component
{
    private const float SecondsPerTitle = 3;
    private const AppName NeverPromoted = (AppName)8;

    public Image icon = null!;

    private PromCfg? title;
    /// <summary>
    /// The total time since the start, not the length of a frame. If a title was shown at 3.02, the
    /// next one is due at 6.02 or later.
    /// </summary>
    private float deltaTime;
    private float lastChangeTime;
    private bool stopped;

    /// <summary>
    /// Freezes the title on show; a click still jumps to it.
    /// </summary>
    public void Stop() => stopped = true;

    public void OnClicked()
    {
        PlayClick();
        if (title == null)
            return;

        Tween.KillAll();
        LoadingResourcesScene.SwitchTo(title.name);
        AppsMan.Instance.LogAppAction("CrossClicked", title.name);
    }

    protected override void OnStarted()
    {
        // The switch is read once, at the start, so a later change of crossOpened doesn't show or
        // hide the button.
        Node.Active = AppsMan.Instance.crossOpened;
        if (Node.Active)
            ShowAnotherTitle();
    }

    protected override void OnFrame()
    {
        deltaTime += Time.Delta;
        if (!stopped && deltaTime - lastChangeTime >= SecondsPerTitle)
            ShowAnotherTitle();
    }

    private void ShowAnotherTitle()
    {
        lastChangeTime = deltaTime;
        title = AppsMan.Instance.GetRandomPromCfg(NeverPromoted);
        // With no title the old icon stays, but clicks do nothing. The icon comes from a shared
        // atlas, hence ignoreProject, which leaves out the running title's prefix.
        if (title != null)
            Utils.Instance.SetSpriteFrame(icon, "UI", title.icon, ignoreProject: true);
    }
}

/// <summary>The "play another title" button.</summary>
public sealed class PlayerOtherComponent : Component
{
    public AppName excludeAppName = AppName.None;

    public void OnClicked()
    {
        PlayClick();
        if (AppsMan.Instance.GetRandomPromCfg(excludeAppName) is not { } title)
            return;

        AppsMan.Instance.LogAppAction("ZPlayOther", title.name);
        LoadingResourcesScene.SwitchTo(title.name);
    }
}

/// <summary>The button back to the list of titles, in an app that has one.</summary>
public sealed class BackComponent : Component
{
    private const string TitleList = "SelectScene";

    public void OnBackClicked()
    {
        PlayClick();
        // Reset before the check, so time runs at normal speed even when there is no list to load.
        Time.Scale = 1;
        if (Scenes.Exists(TitleList))
            Scenes.Load(TitleList);
    }
}
