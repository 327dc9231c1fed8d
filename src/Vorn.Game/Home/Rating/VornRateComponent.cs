namespace Vorn.Game.Home;

/// <summary>Asks for a rating. Four or five stars lead to the app store's review, fewer to the feedback form.</summary>
public sealed class VornRateComponent : CallbackDialog
{
    public static void CreateAndPop(Action? end) => Open("Prefabs/Rate/RateView", end);

    public void On1StarClicked() => OnRate(1);

    public void On2StarClicked() => OnRate(2);

    public void On3StarClicked() => OnRate(3);

    public void On4StarClicked() => Review();

    public void On5StarClicked() => Review();

    public void OnRate(int stars)
    {
        PlayClick();
        PlayerMan.Instance.SetRated();
        RateFeedbackComponent.CreateAndPop(stars, Close);
    }

    private void Review()
    {
        PlayClick();
        RateManager.Instance.LaunchAppReview();
        PlayerMan.Instance.SetRated();
        Close();
    }
}
