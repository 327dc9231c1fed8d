namespace Vorn.Game.Level;

/// <summary>One use of a prop: it applies its effect to the level and calls back when its short animation is over.</summary>
public abstract class BaseProp
{
    /// <summary>How long the level stands still while a prop with a lasting effect sets in.</summary>
    protected const float SetInTime = 0.4f;

    /// <summary>How long the result of an instant prop shows before play goes on.</summary>
    protected const float ShowTime = 0.5f;

    public PropConfig? propConfig;
    public Action? endAction;

    /// <summary>The seconds that a clock adds; 0 for the usual amount.</summary>
    public int extraParam;

    protected static TripleScene Scene => TripleScene.Instance!;

    public virtual bool CanUse() => true;

    public abstract void OnPropUsed();

    public void Init(PropConfig config, Action? end) => (propConfig, endAction) = (config, end);

    public void InitExtraParam(int value) => extraParam = value;

    protected void Announce()
    {
        if (propConfig == null)
            return;
        AudioPlayer.Instance.PlayEffectByKey(propConfig.audioName);
        AudioPlayer.Instance.Vibrate("soft");
    }

    protected void EndAfter(float seconds) => Tween.After(seconds, () => endAction?.Invoke());
}
