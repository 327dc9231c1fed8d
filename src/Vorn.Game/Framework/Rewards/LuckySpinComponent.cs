/*
 * Plays a short slot animation for a result that the caller has already decided. InitWith stores
 * the result and starts a chain in which ShowRandomMulti schedules itself until the steps run out,
 * then schedules Close. Closing hands control back through the caller's callback.
 */
namespace Vorn.Game.Framework;

/// <summary>A slot that flicks through random multipliers and stops on the one that was won.</summary>
public sealed class LuckySpinComponent : DialogComponent
{
    private const int Steps = 10;
    private const float StepTime = 0.3f;
    private const float ResultTime = 1;

    public Label lblMulti = null!;

    private Action? randomEndCallback;
    private int[] range = [1, 1];
    private int multiNum = 1;
    private int spinCount;

    public static void CreateAndPop(int multi, int[] range, Action? endCallback)
    {
        var dialog = Templates.Instantiate<LuckySpinComponent>("Prefabs/SlotView");
        dialog.InitWith(multi, range, endCallback);
        dialog.Popup();
    }

    public void InitWith(int multi, int[] randomRange, Action? endCallback)
    {
        (multiNum, range, randomEndCallback) = (multi, randomRange, endCallback);
        StartSpinAnim();
    }

    public void StartSpinAnim()
    {
        Node.KillTweens();
        // Restarts the full count, so a repeated call plays a whole spin again.
        spinCount = Steps;
        ShowRandomMulti();
    }

    public override void Close()
    {
        base.Close();
        // Comes after the base close, so the callback finds this dialog already told to close.
        randomEndCallback?.Invoke();
    }

    private void ShowRandomMulti()
    {
        // Counts down before testing: from 10, nine calls show random numbers and the tenth shows
        // multiNum. The dialog closes after about 9 × 0.3 + 1 = 3.7 seconds.
        var isLast = --spinCount <= 0;
        AudioPlayer.Instance.PlayEffectByKey("scatter_1");
        lblMulti.Text = $"X{(isLast ? multiNum : Rand.Range(range[0], range[1] + 1))}";
        lblMulti.Node.Scale(0.6f).ScaleTo(isLast ? 1.25f : 1, 0.2f).Ease(Ease.OutBack);
        Node.After(isLast ? ResultTime : StepTime, isLast ? Close : ShowRandomMulti);
    }
}
