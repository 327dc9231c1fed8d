/*
 * Checks the two foundations that other code builds on: PersistentSingleton, which keeps one
 * instance of a manager, and the event bus. Note makes listeners that write their name into heard,
 * so the order and number of calls can be read from that list. The nested Manager counts its
 * SingletonInit calls, which tells the real instance from a copy.
 */
namespace Vorn.Game.Tests.Framework;

public sealed class CoreTests : IDisposable
{
    private const string Ping = "Ping";

    private readonly HeadlessHost host = new();
    private readonly List<string> heard = [];

    private static TTEventDispatcher Bus => TTEventDispatcher.Instance;

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_manager_is_made_once_and_outlives_scenes_and_copies()
    {
        var first = Manager.Instance;
        var copy = new Node().Add<Manager>();
        Scenes.Register("Empty", () => { });
        Scenes.Load("Empty");
        host.Step();

        Assert.Same(first, Manager.Instance);
        // The copy is gone without having run SingletonInit, while the first has run it once and
        // outlived the scene change.
        Assert.Equal((1, 0, false), (first.Inits, copy.Inits, copy.IsLive));

        first.Node.Destroy();
        // A destroyed instance is not handed out again; the next use makes a new one.
        Assert.NotSame(first, Manager.Instance);
    }

    [Fact]
    public void Listeners_are_called_newest_first_and_once_per_registration()
    {
        var twice = Note("b");
        // An empty event name is refused.
        Assert.False(Bus.AddEventListener("", twice));
        foreach (var listener in new[] { twice, Note("a"), twice })
            Bus.AddEventListener(Ping, listener);

        Assert.Equal(3, Bus.DispatchEvent(Ping));
        Assert.True(Bus.RemoveEventListener(Ping, twice));
        Assert.Equal(2, Bus.DispatchEvent(Ping));
        // Registered as b, a, b and called newest first, the first dispatch gives b, a, b.
        // Removing b takes one registration, the oldest, which is why b, a is left and not a, b.
        Assert.Equal(["b", "a", "b", "b", "a"], heard);
        Assert.Equal(0, Bus.DispatchEvent("Unheard"));
    }

    [Fact]
    public void A_dispatch_skips_listeners_added_or_removed_during_it()
    {
        var doomed = Note("doomed");
        Bus.AddEventListener(Ping, Note("oldest"));
        Bus.AddEventListener(Ping, doomed);
        Bus.AddEventListener(Ping, Meddle);

        Bus.DispatchEvent(Ping);
        Bus.DispatchEvent(Ping);

        // Meddle is the newest and so runs first: doomed is removed before its turn, and late has
        // to wait for the second dispatch, where it comes before oldest.
        Assert.Equal(["oldest", "late", "oldest"], heard);

        void Meddle(TTEvent e)
        {
            Bus.RemoveEventListener(Ping, doomed);
            Bus.RemoveEventListener(Ping, Meddle);
            Bus.AddEventListener(Ping, Note("late"));
        }
    }

    [Fact]
    public void A_view_listens_until_it_is_destroyed()
    {
        var view = new Node().Add<Image>();
        view.Listen(Ping, () => heard.Add("view"));

        Bus.DispatchEvent(Ping);
        view.Node.Destroy();
        Bus.DispatchEvent(Ping);
        host.Step();

        // The second dispatch came before any step, so the view is silent as soon as its node is
        // destroyed. After the step the bus has no listener left to count.
        Assert.Single(heard);
        Assert.Equal(0, Bus.DispatchEvent(Ping));
    }

    private TTListenerSelector Note(string name) => _ => heard.Add(name);

    private sealed class Manager : PersistentSingleton<Manager>
    {
        public int Inits { get; private set; }

        protected override void SingletonInit() => Inits++;
    }
}
