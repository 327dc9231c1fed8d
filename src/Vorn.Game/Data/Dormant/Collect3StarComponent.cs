/*
 * Shows the star offer and tells the caller, through an optional callback, whether it was claimed.
 * Only the action handed to WatchVideo sets claimed, and Close passes it on.
 */
using static Vorn.Game.Framework.Kit;

namespace Vorn.Game.Data;

/// <summary>Offers the stars that a level fell short of, for a video.</summary>
public sealed class Collect3StarComponent : DialogComponent
{
    public Image spStars = null!;

    private Action<bool>? callback;
    private bool claimed;

    public static void CreateAndPop(int starCount, Action<bool>? callback)
    {
        var dialog = Create<Collect3StarComponent>("Prefabs/StarNoticeView");
        dialog.callback = callback;
        // A count of 1 shows "stars2" and 2 shows "stars"; other counts keep the picture that the
        // view was built with.
        if (starCount is 1 or 2)
            Utils.Instance.SetSpriteFrame(dialog.spStars, ItemConfig.UIAtlas, starCount == 1 ? "stars2" : "stars");
        dialog.Popup();
    }

    public void OnClaimClicked()
    {
        PlayClick();
        WatchVideo("claim_3_star", () =>
        {
            // Set before Close, which reads it for the callback; in the other order a watched
            // video would be reported as unclaimed.
            claimed = true;
            Close();
        });
    }

    public override void Close()
    {
        base.Close();
        callback?.Invoke(claimed);
    }
}

internal static class StarNoticeView
{
    [Template("Vorn/Prefabs/StarNoticeView")]
    public static Node Build(Collect3StarComponent dialog) =>
        Dialog("stars_title", dialog.CloseClicked,
            Box(ContentWidth, 230, Rays(340), Picture("stars", 400, 200).Bind(out dialog.spStars)),
            Paragraph("stars_desc"),
            VideoButton("claim", dialog.OnClaimClicked),
            LinkButton("no_thanks", dialog.CloseClicked));
}
