namespace Vorn.StandIns;

/// <summary>A question from the simulated system, which gets exactly one answer.</summary>
internal static class Sheet
{
    /// <summary>
    /// Shows a view whose buttons call the action that it is given; the sheet closes, and answers a frame later.
    /// </summary>
    public static Node Ask<T>(Func<Action<T>, Node> view, Action<T> answered)
    {
        Node sheet = null!;
        return sheet = SystemViews.Show(view(Choose), SystemViews.SheetOrder);

        void Choose(T answer)
        {
            if (!sheet.IsLive)
                return;
            sheet.Destroy();
            Later.Answer(answered, answer);
        }
    }
}
