/*
 * Asks the store for a ticket, launches the review sheet with it, and opens the store's page if
 * the sheet could not be shown.
 */
namespace Vorn.Game.Services;

/// <summary>Asks for a store review inside the game, and falls back on the store's page.</summary>
public sealed class RateManager : PersistentSingleton<RateManager>
{
    private IAppReview? _reviewManager;
    private string? _playReviewInfo;

    public bool LaunchAppReview()
    {
        var review = _reviewManager ??= Platform.Review;
        review.RequestFlow(ticket =>
        {
            _playReviewInfo = ticket;
            if (_playReviewInfo is not null)
                review.LaunchFlow(_playReviewInfo, OnLaunched);
        });
        // True says that a ticket was requested, not that the player saw the sheet.
        return true;
    }

    public void DirectlyOpen()
    {
        var settings = ServiceSettings.Current;
        WebLink.Open($"{settings.StorePageUrl}?id={Uri.EscapeDataString(settings.ApplicationId)}");
    }

    private void OnLaunched(bool launched)
    {
        // The ticket is dropped after its launch, whatever the outcome.
        _playReviewInfo = null;
        if (!launched)
            DirectlyOpen();
    }
}
