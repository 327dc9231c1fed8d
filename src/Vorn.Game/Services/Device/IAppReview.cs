namespace Vorn.Game.Services;

/// <summary>The app store's in-app review flow.</summary>
public interface IAppReview
{
    /// <summary>Asks for a review ticket; answers null when the store refuses.</summary>
    void RequestFlow(Action<string?> done);

    /// <summary>Shows the review sheet; answers whether it could.</summary>
    void LaunchFlow(string ticket, Action<bool> done);
}
