/*
 * Forwards each request through AndroidUtils under a method name given as a string, so the
 * compiler checks neither the name nor the arguments, and callers get no result.
 */
namespace Vorn.Game.Services;

/// <summary>The system's share sheet, mail program and app market.</summary>
public sealed class ShareManager : PersistentSingleton<ShareManager>
{
    public void Share(string fileName, string message) => AndroidUtils.Instance.CallStatic("systemShare", fileName, message);

    public void SendEmail(string address, string title, string body) =>
        AndroidUtils.Instance.CallStatic("sendEmail", address, title, body);

    public void OpenMarket(string packageName) => AndroidUtils.Instance.CallStatic("openApplicationMarket", packageName);
}
