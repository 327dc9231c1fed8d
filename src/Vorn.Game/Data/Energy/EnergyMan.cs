namespace Vorn.Game.Data;

/// <summary>The rules of energy: its cap, its regeneration, and the windows in which it is unlimited.</summary>
public sealed class EnergyMan : PersistentSingleton<EnergyMan>
{
    private const int PassMaxEnergy = 8;

    private OncePerSecond check = new();

    private static PlayerMan Player => PlayerMan.Instance;

    private static long Interval => Constant.AddEnergyIntervalInSecs * 1000L;

    public void Init() => Tick();

    public int GetEnergy() => Player.GetEnergyCount();

    public int GetMaxEnergy() => Player.player.spMaxEnergyClaimed ? PassMaxEnergy : Constant.MaxEnergy;

    public bool IsEnergyFull() => GetEnergy() >= GetMaxEnergy();

    public bool HasEnergy() => IsUnlimitedEnergy() || GetEnergy() > 0;

    public bool IsUnlimitedEnergy() => GetUnlimitedEnergyTimeLeft() > 0;

    /// <summary>In milliseconds; negative once the window is over.</summary>
    public long GetUnlimitedEnergyTimeLeft() => Player.GetUnlimitedEnergyTime();

    /// <summary>The milliseconds until the next energy is due.</summary>
    public long GetLeftAutoAddEnergyTime() => Player.player.lastAddEnergyTime + Interval - Utils.Instance.GetCurrentTime();

    public bool IsAutoAddEnergyTime() => GetLeftAutoAddEnergyTime() <= 0;

    /// <summary>The seconds until energy is full.</summary>
    public long GetFullEnergyTimes() =>
        IsEnergyFull() ? 0 : ((GetMaxEnergy() - GetEnergy() - 1) * Interval + Math.Max(GetLeftAutoAddEnergyTime(), 0)) / 1000;

    /// <summary>Takes as much of the cost as there is, and nothing while energy is unlimited. Never refuses.</summary>
    public bool CostEnergy(int energy, string reason)
    {
        if (!IsUnlimitedEnergy())
            DecEnergy(Math.Min(energy, GetEnergy()), reason);
        return true;
    }

    public void AddEnergy(int deltaEnergy, string reason, bool force) => ChangeEnergy(deltaEnergy, force, reason);

    public void DecEnergy(int deltaEnergy, string reason) => ChangeEnergy(-deltaEnergy, false, reason);

    public void UpdateEnergy() => ChangeEnergy(0, true, "");

    public void AddUnlimtedEnergy(int timeInSeconds, string reason)
    {
        Player.AddUnlimtedEnergyTime(timeInSeconds);
        Tick();
    }

    /// <summary>The one place where energy changes. Only a forced gain may pass the cap.</summary>
    public void ChangeEnergy(int deltaEnergy, bool bForceAdd, string reason)
    {
        var energy = GetEnergy();
        var wasFull = IsEnergyFull();
        if (deltaEnergy <= 0)
            deltaEnergy = Math.Max(deltaEnergy, -energy);
        else if (!bForceAdd)
            deltaEnergy = Math.Clamp(GetMaxEnergy() - energy, 0, deltaEnergy);

        Player.AddEnergyCount(deltaEnergy);
        if (wasFull && !IsEnergyFull())
            Player.SetLastAddEnergyTime(Utils.Instance.GetCurrentTime());
        if (deltaEnergy > 0 && reason.Length > 0)
            AnalyseManager.Instance.TrackEvent("AddEnergy", $"{reason}__{deltaEnergy}", $"{deltaEnergy}");
        TTEventDispatcher.Instance.DispatchEvent(Constant.UpdateEnergy);
    }

    protected override void OnFrame()
    {
        if (Player.IsInit())
            Tick();
    }

    private void Tick()
    {
        if (check.IsDue() && !IsEnergyFull() && IsAutoAddEnergyTime())
            AutoAddEnergy();
    }

    private void AutoAddEnergy()
    {
        var now = Utils.Instance.GetCurrentTime();
        var (due, begun) = Math.DivRem(now - Player.player.lastAddEnergyTime, Interval);
        ChangeEnergy(int.CreateSaturating(due), false, "");
        Player.SetLastAddEnergyTime(IsEnergyFull() ? now : now - begun);
    }
}
