/*
 * Counts down one target and switches its display from a number to a done mark. Init must come
 * first; OnCollected then only counts, and ShowCollectDoneAnim has to be called separately to play
 * the finish. doneAnimEnd turns true in OnDoneAnimEnd, which also has the target view refresh its
 * positions.
 */
namespace Vorn.Game.Level;

/// <summary>One target of the level: its picture and how many are still to be swallowed.</summary>
public sealed class GameTargetItem : Component
{
    public Node ndDone = null!;
    public Node ndUnDone = null!;
    public Image spItem = null!;
    public Image spItem2 = null!;
    public Image spDone = null!;
    public Label lblCount = null!;

    public LevelTargetConfig targetConfig = null!;

    /// <summary>Goes below 0 when the floor holds more than the target asks for.</summary>
    public int currentCount;

    public bool doneAnimEnd;

    private Tween? scaleSeq;

    public void Init(LevelTargetConfig config)
    {
        (targetConfig, currentCount) = (config, config.count);
        // An id without a config leaves both pictures as they were, but the count is still set.
        if (ConfigMan.Instance.GetHoleItemConfig(config.id) is { } item)
        {
            HoleHelper.SetItemImage(spItem, item.id, item.image);
            spItem2.Sprite = spItem.Sprite;
        }

        (ndDone.Active, ndUnDone.Active) = (false, true);
        ShowCount();

        // No item will ever arrive to finish a target that asks for none.
        doneAnimEnd = currentCount <= 0;
    }

    public void OnCollected(int id)
    {
        // Only a matching id lowers the count. From 1, the first match shows 0 and the next makes
        // it -1 without touching the display.
        if (id == targetConfig.id && --currentCount >= 0)
            ShowCount();
    }

    /// <summary>
    /// A call during a running pulse does nothing; the field is cleared at the end so that the next
    /// call starts afresh.
    /// </summary>
    public void ShowScaleAnim() =>
        scaleSeq ??= Node.Sequence().Append(Node.ScaleTo(1.2f, 0.1f)).Append(Node.ScaleTo(1, 0.1f)).Then(() => scaleSeq = null);

    public void ShowCollectDoneAnim()
    {
        // ndDone doubles as the record that the finish has been shown, so sound and animation
        // start once per Init.
        if (currentCount > 0 || ndDone.Active)
            return;

        AudioHelper.Instance.PlayAudio("collect_end", 0.1f);
        AudioPlayer.Instance.Vibrate("soft");
        (ndDone.Active, ndUnDone.Active) = (true, false);
        Node.Get<Animator>().Trigger("Done");
    }

    public void OnDoneAnimEnd()
    {
        doneAnimEnd = true;
        GameTargetView.Instance?.RefreshPositions();
    }

    public bool IsDoneAnimEnd() => doneAnimEnd;

    public LevelTargetConfig GetTargetConfig() => targetConfig;

    public Image GetItemImage() => spItem;

    public int GetCount() => currentCount;

    private void ShowCount()
    {
        lblCount.Text = $"{currentCount}";
        (lblCount.Node.Active, spDone.Node.Active) = (currentCount > 0, currentCount <= 0);
    }
}
