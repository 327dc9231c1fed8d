using static Vorn.Game.Framework.Kit;

namespace Vorn.Game.Services;

/// <summary>A dialog that asks for a network, and closes itself once the device has one.</summary>
public sealed class NetworkCheckComponent : DialogComponent
{
    public static void CreateAndPop() => Create<NetworkCheckComponent>("Prefabs/NetworkView").Popup();

    protected override void OnFrame()
    {
        if (Platform.Device.IsOnline)
            Close();
    }

    [Template("Vorn/Prefabs/NetworkView")]
    private static Node Build(NetworkCheckComponent _) =>
        Dialog("network_title", Hue.Blue, onClose: null,
            Picture("mascot_sad", 220), Paragraph("network_wait"), Spinner(72).Tint(Palette.Blue));
}
