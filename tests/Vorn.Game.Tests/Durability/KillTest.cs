using Vorn.Game.Tests.Home;

namespace Vorn.Game.Tests.Durability;

/// <summary>
/// A flow that pays or costs something, told as the moments at which the game may die. <see cref="Check"/> reads the record
/// after the next start, given the moment of death, and must find each reward once and each cost matched by what it bought.
/// </summary>
/// <param name="Begin">Brings the game to where the flow starts, and notes what the check compares with.</param>
/// <param name="Moments">Each brings the game from the moment before to this one.</param>
/// <param name="Crashes">Its last moment is a crash (<see cref="KillTest.CrashOn"/>), after which no game quits cleanly.</param>
public sealed record Flow(
    string Name, Action Begin, IReadOnlyList<(string Name, Action Reach)> Moments, Action<string> Check, bool Crashes = false);

/// <summary>
/// Kills the game (no notice, as kill -9 or a power cut) at each moment of each flow, starts it again and checks the record.
/// A clean quit pays what is owed, so it would prove nothing.
/// </summary>
public abstract class KillTest : HomeTest
{
    /// <summary>The name of the case that plays a flow to its end and quits cleanly.</summary>
    protected const string Completed = "completed";

    /// <summary>
    /// Every moment of every flow, and each flow once more to its end with a clean quit. The table is read without a game,
    /// so a flow may touch its test only once it runs.
    /// </summary>
    protected static TheoryData<string, string> CasesOf(IEnumerable<Flow> flows)
    {
        var cases = new TheoryData<string, string>();
        foreach (var flow in flows)
        {
            foreach (var moment in flow.Moments.Select(m => m.Name).Concat(flow.Crashes ? [] : [Completed]))
                cases.Add(flow.Name, moment);
        }

        return cases;
    }

    /// <summary>
    /// Each moment of each flow from <paramref name="first"/> on, and each flow to its end: the moments at which a service
    /// may report once more what it has reported already.
    /// </summary>
    protected static TheoryData<string, string> RepeatsOf(IEnumerable<Flow> flows, string first)
    {
        var cases = new TheoryData<string, string>();
        foreach (var flow in flows.Where(flow => !flow.Crashes))
        {
            foreach (var moment in flow.Moments.Select(m => m.Name).SkipWhile(name => name != first).Append(Completed))
                cases.Add(flow.Name, moment);
        }

        return cases;
    }

    /// <param name="atMoment">Happens at the moment of death, just before it, or at the end of a flow that quits cleanly.</param>
    protected void KillAt(IEnumerable<Flow> flows, string flowName, string momentName, Action? atMoment = null)
    {
        var flow = flows.Single(f => f.Name == flowName);
        flow.Begin();
        foreach (var (name, reach) in flow.Moments)
        {
            reach();
            if (name == momentName)
                break;
        }

        atMoment?.Invoke();
        Game.Restart(kill: momentName != Completed);
        flow.Check(momentName);
    }

    /// <summary>
    /// Dies between two stores of one frame: the first listener to hear <paramref name="eventName"/> after the next store
    /// throws, as a crash would strike there.
    /// </summary>
    protected void CrashOn(string eventName, Action act)
    {
        TTListenerSelector crash = _ => throw new SimulatedCrash();
        TTEventDispatcher.Instance.AddEventListener(eventName, crash);
        Assert.Throws<SimulatedCrash>(act);
    }

    private sealed class SimulatedCrash() : Exception("The game died here.");
}
