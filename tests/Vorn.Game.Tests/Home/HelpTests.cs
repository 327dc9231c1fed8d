/*
 * Leafs through the guide book, opened without a scene, and checks its page dots, its prop list
 * and its closing callback.
 */
namespace Vorn.Game.Tests.Home;

public sealed class HelpTests : HomeTest
{
    public HelpTests() => Game.LaunchWithoutScene();

    [Fact]
    public void The_guide_book_turns_to_its_last_page_and_back_and_lists_the_props()
    {
        var closed = 0;
        GuideComponent.CreateAndPop(GuideType.Game, () => closed++);
        var book = Game.WaitFor<GuideComponent>();
        // Turns until the right button goes dead, at the last of four pages. One step back then
        // lights the third dot.
        while (book.rightButton.Interactable)
            Game.Tap(book.RightClicked);
        Game.Tap(book.LeftClicked);
        Assert.Equal([false, false, true, false], book.indicators.Select(dot => dot.Active));

        Game.Tap(book.PropTabClicked);
        Assert.Contains(Terms.Get(ConfigMan.Instance.itemConfigs[0].desc), Game.Texts);
        Game.Tap(book.CloseClicked);
        Assert.Equal(1, closed);
    }
}
