/*
 * Handles the buttons of the consent dialog: playing records the agreement and closes it, while
 * the two links open a page and leave it up.
 */
namespace Vorn.Game.Framework;

/// <summary>Asks for consent to the privacy policy and the terms of service.</summary>
public sealed class PrivacyPolicyComponent : DialogComponent
{
    public static void CreateAndPop() => Create<PrivacyPolicyComponent>("Prefabs/PrivacyPolicyView").Popup();

    public void PlayClicked() => ClickAndClose(PlayerMan.Instance.SetPrivacyAgreed);

    public void PrivacyPolicyClicked() => ClickAndOpen(ServiceSettings.Current.PrivacyPolicyUrl);

    public void TermServiceClicked() => ClickAndOpen(ServiceSettings.Current.TermsOfServiceUrl);

    /// <summary>
    /// Never closes the dialog, so reading a document doesn't count as consent.
    /// </summary>
    private static void ClickAndOpen(string address)
    {
        PlayClick();
        WebLink.Open(address);
    }
}
