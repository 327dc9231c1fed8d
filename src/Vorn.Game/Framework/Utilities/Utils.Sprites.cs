using SkiaSharp;

namespace Vorn.Game.Framework;

// Sprites from atlases and from the web.
public sealed partial class Utils
{
    /// <summary>A sprite of one of the game's atlases, or with <paramref name="ignoreProject"/> of a shared one.</summary>
    public Sprite? GetSpriteFrame(string atlasName, string spriteFrameName, bool ignoreProject = false) =>
        Atlas.Load(ignoreProject ? atlasName : AppConstant.GamePrefix + atlasName)[spriteFrameName];

    public void SetSpriteFrame(Image image, string atlasName, string imageName, bool ignoreProject = false) =>
        image.Sprite = GetSpriteFrame(atlasName, imageName, ignoreProject);

    public void UpdateSkin(Image image, int skinId, ItemType type)
    {
        if (type is ItemType.SKIN or ItemType.EGG_SKIN)
            SetSpriteFrame(image, ItemConfig.SkinsAtlas, (type == ItemType.SKIN ? "skin_" : "house_") + skinId);
    }

    /// <summary>Shows the default avatar just beneath a frame, so that the frame isn't empty.</summary>
    public void CreateDefaultAvatar(Image frame)
    {
        var holder = frame.Node;
        if (!holder.TryGet<AvatarFrame>(out var marker))
        {
            marker = holder.Add(new AvatarFrame(new Node("Avatar", holder.Parent).Add<Image>()));
            marker.avatar.Node.SiblingIndex = holder.SiblingIndex;
        }

        SetSpriteFrame(marker.avatar, ItemConfig.SkinsAtlas, "avatar_1");
        marker.avatar.SetNativeSize();

        // Here a picture is sized by its rectangle as well as by its scale, and the avatar must match the frame in both.
        var shrunk = Math.Min(holder.Width, holder.Height) / (frame.Sprite?.Size.Y ?? holder.Height);
        marker.avatar.Node.At(holder.AnchorMin).Do(avatar => avatar.Size *= shrunk);
        (marker.avatar.Node.LocalScale, marker.avatar.Node.LocalPosition) = (holder.LocalScale, holder.LocalPosition);
    }

    public void ResetAvatar(Image frame)
    {
        if (!frame.Node.TryGet<AvatarFrame>(out var marker))
            return;
        frame.Node.LocalScale = marker.originalScale;
        marker.avatar.Node.Destroy();
        marker.Remove();
    }

    public void SetCountryFlag(Image image, string country)
    {
        var flags = Atlas.Load("CountryFlag");
        image.Sprite = flags.Find("flag-" + country.ToLowerInvariant()) ?? flags["flag-unknown"];
    }

    /// <summary>Calls back with a picture from the web or from the cache of earlier downloads; on failure, not at all.</summary>
    public void LoadRemoteImage(string imageUrl, Action<Sprite> callback)
    {
        var path = PictureCache.PathOf(imageUrl);
        if (File.Exists(path))
            Decode(true);
        else
            PictureCache.Download(imageUrl, Decode);

        void Decode(bool cached)
        {
            if (!cached)
                return;
            if (BitmapSprite.Decode(File.ReadAllBytes(path)) is { } picture)
                callback(picture);
            else
                File.Delete(path); // Or an error page would stand in for the picture for good.
        }
    }

    /// <summary>Saves the middle of what the main camera sees as a PNG to share, and calls back with its path.</summary>
    public void TakeScreenCapture(Action<string> end)
    {
        const float Height = 1280;
        var cut = new SKSizeI(570, 747);
        using var seen = GameHost.Current.Service<CameraCapture>().Invoke();
        using var surface = SKSurface.Create(new SKImageInfo(cut.Width, cut.Height));
        var size = new SKSize(Height * seen.Width / seen.Height, Height);
        var place = SKRect.Create((cut.Width - size.Width) / 2, (cut.Height - size.Height) / 2, size.Width, size.Height);
        surface.Canvas.DrawImage(seen, place, new SKSamplingOptions(SKCubicResampler.Mitchell));
        using var picture = surface.Snapshot();
        using var png = picture.Encode();

        var path = Path.Combine(Directory.CreateDirectory(GameHost.Current.Folder.PathOf("cache")).FullName, "Screenshot.png");
        File.WriteAllBytes(path, png.AsSpan());
        Log.Info($"Took screenshot to: {path}");
        end(path);
    }
}

/// <summary>Marks a frame's image that has been given an avatar to show beneath it.</summary>
public sealed class AvatarFrame(Image picture) : Component
{
    public readonly Image avatar = picture;
    public Vector3 originalScale = Vector3.One;
}
