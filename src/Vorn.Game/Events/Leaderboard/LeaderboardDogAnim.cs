/*
 * Plays a flip-book on one image. Init loads the sprites for a skin and starts the loop, PlayAnim
 * picks a list and shows its first picture, and OnFrame calls ShowNextFrame whenever animInterval
 * has passed.
 */
namespace Vorn.Game.Events;

public enum LeaderboardDogAnimType
{
    None = 0,
    Normal = 1,
}

/// <summary>Brings a portrait to life, picture by picture: it chews, looks left and right, and blinks.</summary>
public sealed class LeaderboardDogAnim : Component
{
    /// <summary>
    /// Picture numbers in playing order, where repeats hold a pose: 26 entries at 0.13 seconds make
    /// a loop of about 3.4 seconds.
    /// </summary>
    public static readonly IReadOnlyList<int> NormalAnimIndexs =
        [1, 1, 2, 3, 4, 2, 3, 4, 1, 5, 5, 5, 1, 6, 6, 6, 1, 1, 7, 1, 1, 1, 1, 1, 1, 1];

    public Image image = null!;
    public float animInterval = 0.13f;
    public LeaderboardDogAnimType lastType;

    private readonly Dictionary<LeaderboardDogAnimType, List<Sprite?>> animations = [];
    private List<Sprite?> currentAnimList = [];
    private bool animing;
    private bool looping;
    private int animIndex;
    private double elpasedTime;
    private double lastAnimTime;

    /// <summary>A skin without pictures of its own uses those of skin 0, which everybody else is shown in.</summary>
    public void Init(int skinId)
    {
        var atlas = Atlas.Load("Vorn/Portraits");
        animations[LeaderboardDogAnimType.Normal] =
            [.. NormalAnimIndexs.Select(n => atlas.Find($"dog_{skinId}_{n}") ?? atlas[$"dog_0_{n}"])];
        PlayAnim(LeaderboardDogAnimType.Normal, loop: true);
    }

    /// <summary>
    /// A type with no list stops the animation and leaves the last picture in place.
    /// </summary>
    public void PlayAnim(LeaderboardDogAnimType type, bool loop)
    {
        (lastType, currentAnimList, animIndex, looping) = (type, animations.GetValueOrDefault(type, []), 0, loop);
        animing = currentAnimList.Count > 0;
        if (animing)
            ShowNextFrame();
    }

    protected override void OnFrame()
    {
        elpasedTime += Time.Delta;
        if (animing && elpasedTime - lastAnimTime >= animInterval)
            ShowNextFrame();
    }

    private void ShowNextFrame()
    {
        (lastAnimTime, image.Sprite) = (elpasedTime, currentAnimList[animIndex]);
        // The index wraps to 0 after the last picture, which is also how a run that does not loop
        // knows to stop, with that picture still showing.
        animIndex = (animIndex + 1) % currentAnimList.Count;
        animing = looping || animIndex > 0;
    }
}
