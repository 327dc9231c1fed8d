/*
 * Shows the grid mode's pieces, mostly by putting sprites from an atlas on images. In BaseAnim,
 * AddAnims must store the frames of a type before PlayAnim starts it; OnFrame then advances them
 * until StopAnim or the end of a single run. CarAnim does both steps when it starts. ElementView
 * has its config only after Init.
 */
namespace Vorn.Game.Data;

/// <summary>A frame animation of the grid mode, with a numbered list of sprites for each move.</summary>
public class BaseAnim : Component
{
    public const string GridAtlas = "GridUI";

    public Image image = null!;
    public float animInterval = 0.13f;

    private readonly Dictionary<int, List<Sprite?>> anims = [];
    private List<Sprite?>? playing;
    private bool loops;
    private int index;
    private float sinceLastFrame;

    public void AddAnims(IEnumerable<int> indexes, string prefix, int type) =>
        anims[type] = [.. indexes.Select(number => Utils.Instance.GetSpriteFrame(GridAtlas, prefix + number))];

    /// <summary>
    /// Throws for a type that AddAnims has not stored. The first frame shows at once, without
    /// waiting for the interval.
    /// </summary>
    public void PlayAnim(int type, bool loop)
    {
        (playing, loops, index) = (anims[type], loop, 0);
        ShowNextFrame(playing);
    }

    public void StopAnim() => playing = null;

    protected override void OnFrame()
    {
        sinceLastFrame += Time.Delta;
        // Shows at most one new frame per call; time beyond the interval is dropped, so a slow
        // game plays the animation slower instead of skipping sprites.
        if (playing is not null && sinceLastFrame >= animInterval)
            ShowNextFrame(playing);
    }

    private void ShowNextFrame(List<Sprite?> frames)
    {
        sinceLastFrame = 0;
        image.Sprite = frames[index];
        index = (index + 1) % frames.Count;
        // The index is back at 0 once the last frame is shown: four frames give 1, 2, 3, 0. A
        // single run stops there and leaves that last sprite in place.
        if (index == 0 && !loops)
            StopAnim();
    }
}

/// <summary>A car whose wheels keep turning.</summary>
public sealed class CarAnim : BaseAnim
{
    private const int Driving = 1;

    protected override void OnStarted()
    {
        AddAnims([1, 2, 3, 4], "obstacle_car_", Driving);
        PlayAnim(Driving, loop: true);
    }
}

/// <summary>The number on a brick.</summary>
public sealed class BrickNum : Component
{
    public Label lblScore = null!;

    public void Init(string text) => lblScore.Text = text;
}

/// <summary>Tells one of a row of like buttons from the others.</summary>
public sealed class ButtonConfig : Component
{
    public int index;
}

/// <summary>A word of praise for a combo.</summary>
public sealed class ComboView : Component
{
    private static readonly string[] Praise = ["comb_good", "comb_great", "comb_excellent", "comb_unbelievable"];

    public Image spCombo = null!;

    /// <summary>
    /// Counts from 1, so 1 is "comb_good" and 4 "comb_unbelievable"; a number outside that range
    /// falls back to an empty name instead of throwing.
    /// </summary>
    public void Init(int animIndex) =>
        Utils.Instance.SetSpriteFrame(spCombo, ItemConfig.UIAtlas, Praise.ElementAtOrDefault(animIndex - 1) ?? "");
}

/// <summary>One element on the grid.</summary>
public sealed class ElementView : Component
{
    public Image image = null!;
    public BrickConfig? config;
    public ElementDetailConfig? detailConfig;

    public void Init(BrickConfig config, ElementDetailConfig detailConfig)
    {
        (this.config, this.detailConfig) = (config, detailConfig);
        if (detailConfig.flip)
            Node.Mirrored();
    }

    public void SetNativeSize() => image.SetNativeSize();

    public void UpdateImage(string name) => Utils.Instance.SetSpriteFrame(image, BaseAnim.GridAtlas, name);

    public void UpdateFlipX(bool flip)
    {
        // A negative X scale means mirrored already. Turning the image only when that differs from
        // the wish makes repeated calls harmless.
        if (image.Node.LocalScale.X < 0 != flip)
            image.Node.Mirrored();
    }

    public void UpdateThorn(float rotation) => image.Node.Angle = rotation;
}
