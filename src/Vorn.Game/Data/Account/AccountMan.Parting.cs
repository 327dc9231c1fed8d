namespace Vorn.Game.Data;

// Parting from the player held, by unlinking its account or deleting its profile. The server acts before the device hears
// of it, so the device notes the step first, and a game that dies in between completes it at its next start.
public sealed partial class AccountMan
{
    private const string PartingKey = "parting";

    /// <summary>The step by which this device is parting from a player, and whether it has started over since.</summary>
    private readonly record struct Parting(ProtocolName Step, int Player, bool StartedOver)
    {
        public static Parting? Read(string text)
        {
            var parts = text.Split(':');
            return parts.Length == 3 && Enum.TryParse<ProtocolName>(parts[0], out var step)
                && step is ProtocolName.DELETE_PROFILE or ProtocolName.UNBIND_THIRD_WITH_DEVICE
                && int.TryParse(parts[1], out var player) && player > 0
                    ? new Parting(step, player, parts[2] == "1")
                    : null;
        }

        public override string ToString() => $"{Step}:{Player}:{(StartedOver ? 1 : 0)}";
    }

    /// <summary>A step noted and not yet known to be done: while it is, nothing of this device goes up.</summary>
    private static Parting? Pending => Parting.Read(Prefs.GetString(PartingKey));

    /// <summary>
    /// Asks the server for a step that parts this device from its player, once no login is on its way and the step is
    /// noted on disk. While the note can't be stored, the step is refused: the player sees the step's error, and the
    /// server is asked nothing.
    /// </summary>
    private void Part(ProtocolName step, Action<Action<int, string?>> ask, Action<bool> end) =>
        StartRoutine(AfterLogins(() => AskToPart(step, ask, end)));

    /// <summary>
    /// Runs an account step once the login on its way, if any, has been answered. That login is the player's held now, and
    /// the server would act on it after the step: it would bind this device, or link an account that the step freed or
    /// left behind, to whomever it found then.
    /// </summary>
    private IEnumerator<Wait> AfterLogins(Action step)
    {
        while (isLoggingIn)
            yield return Wait.Frame;
        step();
    }

    private void AskToPart(ProtocolName step, Action<Action<int, string?>> ask, Action<bool> end)
    {
        if (Prefs.IsStored)
            Prefs.SetString(PartingKey, new Parting(step, Player.GetPlayerId(), StartedOver: false).ToString());
        if (!Prefs.IsStored)
        {
            Log.Warning($"{step} was not asked for: this device can't store that it is parting from its player.");
            end(false);
            return;
        }

        ask((errno, msg) =>
        {
            var done = errno == ErrorCode.None;
            if (!done)
                ForgetParting();

            // The caller of a deletion hears of its outcome before the error is dealt with.
            if (step == ProtocolName.DELETE_PROFILE)
                end(done);
            if (!done)
                OnErrorCodeProcess(errno, msg, step);
            if (step != ProtocolName.DELETE_PROFILE)
                end(done);
        });
    }

    private static void ForgetParting() => Prefs.DeleteKey(PartingKey);

    /// <summary>
    /// At the start, a step noted by a game that died before it had started over: the device starts over now, and the
    /// login tells whether the server had done the step (<see cref="CompleteParting"/>).
    /// </summary>
    private bool StartOverAfterParting(LoginEnded end)
    {
        if (Pending is not { StartedOver: false } parting)
            return false;

        Log.Info($"{parting.Step} was asked for before the game ended: this device starts over.");
        StartOver(() => Prefs.SetString(PartingKey, (parting with { StartedOver = true }).ToString()), end);
        return true;
    }

    /// <summary>
    /// A login after the device has started over for a step that the server may not have done. If the server still
    /// knows this device as the player parted from, the step goes again in their session, and the device starts over once
    /// more; otherwise it was done, and the login goes on for the new player. True when the login is taken over here.
    /// </summary>
    private bool CompleteParting(LoginEnded end)
    {
        if (Pending is not { StartedOver: true } parting)
            return false;

        if (Player.GetPlayerId() != parting.Player)
        {
            ForgetParting();
            return false;
        }

        Log.Info($"{parting.Step} is asked for again: the game server still knows this device as that player.");
        void Done(int errno, string? msg)
        {
            isLoggingIn = false;
            if (Succeeded(errno, msg, parting.Step))
                StartOver(end);
            else
                end(false, false);
        }

        if (parting.Step == ProtocolName.DELETE_PROFILE)
            Http.DeleteAccount(Done);
        else
            Http.UnbindThirdWithDevice(ThirdType.FB, Done);
        return true;
    }
}
