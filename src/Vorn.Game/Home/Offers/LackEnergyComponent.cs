/*
 * Offers energy for diamonds or for a video and keeps the energy display current. CreateAndPop
 * hands over the callback before the dialog pops up, both ways of paying lead to OnEnergyAdded,
 * and Close reports the outcome to the caller. OnFrame polls the energy manager, so a change from
 * elsewhere shows as well.
 */
namespace Vorn.Game.Home;

/// <summary>Sells energy: a full bar for diamonds, or a little for a video.</summary>
public sealed class LackEnergyComponent : DialogComponent
{
    public Label lblEnergy = null!;
    public Label lblTime = null!;
    public Label lblCostDiamonds = null!;
    public Label lblPurchaseEnergyCount = null!;
    public Label lblWatchAdsEnergyCount = null!;
    public Node ndTime = null!;
    public Node ndUnlimitedEnergy = null!;

    private Action<bool>? endAction;
    private bool autoClose;
    private bool rewarded;
    /// <summary>
    /// Starts at a value that no shown count has, so the first valid count gets written.
    /// </summary>
    private int shownEnergy = -1;

    private static EnergyMan Energy => EnergyMan.Instance;

    /// <summary>
    /// With <paramref name="autoClose"/>, getting energy closes it and reports true, so that a level can start.
    /// </summary>
    public static void CreateAndPop(bool autoClose, Action<bool>? endAction)
    {
        var dialog = Create<LackEnergyComponent>("Prefabs/Energy/LiveView");
        dialog.InitWith(autoClose, endAction);
        dialog.Popup();
    }

    public void InitWith(bool autoClose, Action<bool>? endAction)
    {
        (this.autoClose, this.endAction) = (autoClose, endAction);
        lblCostDiamonds.Text = $"{Constant.EnergyCostDiamonds}";
        lblPurchaseEnergyCount.Text = $"x{Energy.GetMaxEnergy()}";
        lblWatchAdsEnergyCount.Text = $"x{Constant.WatchAdsGetEnergyCount}";
    }

    public void WatchAdsClicked()
    {
        PlayClick();
        // A full bar stops both offers before anything is spent or watched.
        if (TellIfFull())
            return;

        StoreMan.Instance.WatchAdsGetEnergy("lack_energy_tips", earned =>
        {
            if (earned)
                OnEnergyAdded();
        });
    }

    public void CostDiamondsClicked()
    {
        PlayClick();
        if (TellIfFull())
            return;

        if (!Checkout.CanAfford(Constant.EnergyCostDiamonds, "lack_energy"))
            return;

        // The diamonds buy the energy in one transaction; the energy itself is added when its dialog closes.
        var count = Energy.GetMaxEnergy();
        OwedReward energy = null!;
        // The price and the debt are saved together, so that neither is kept without the other.
        // The action has to run before Together returns, because energy is used right after it.
        Prefs.Together(() =>
        {
            PlayerMan.Instance.AddDiamonds(-Constant.EnergyCostDiamonds, GAItemType.Energy, "energy");
            energy = StoreMan.Instance.Owe(new OwedEnergy(count, "cost_diamonds"));
        });
        StoreMan.Instance.ShowGetLiveDlg(energy, count, OnEnergyAdded);
    }

    public override void Close()
    {
        // A second call ends here, so the callback is not invoked again for a dialog already
        // closed.
        if (!IsLive)
            return;

        base.Close();
        // Reports true only when autoClose was set and energy was added; closing by hand gives
        // false.
        endAction?.Invoke(rewarded);
    }

    protected override void OnFrame()
    {
        var (unlimited, count) = (Energy.IsUnlimitedEnergy(), Energy.GetEnergy());
        // A negative count is not shown unless energy is unlimited; the labels then keep what they
        // had.
        if (!unlimited && count < 0)
            return;

        (ndTime.Active, ndUnlimitedEnergy.Active, lblEnergy.Node.Active) = (true, unlimited, !unlimited);
        if (count != shownEnergy)
            lblEnergy.Text = $"{shownEnergy = count}";
        lblTime.ShowEnergyTime();
    }

    private static bool TellIfFull()
    {
        var full = Energy.IsEnergyFull();
        if (full)
            NoticeComponent.CreateAndPopYes(Terms.Get("energy_full"));
        return full;
    }

    private void OnEnergyAdded()
    {
        // Without autoClose the dialog stays open for another deal, and rewarded stays false.
        if (!autoClose)
            return;

        rewarded = true;
        Close();
    }
}
