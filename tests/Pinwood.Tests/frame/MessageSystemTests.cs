/*
 * Checks that messages sent by name reach the right listeners, in order, and that the table of
 * message names keeps its form. Listeners are kept by name and by the number of payload values,
 * with one payload type at a time for each of these pairs. The message system is static, so each
 * test that sends messages makes a fresh name and cannot hear listeners left by another. Listeners
 * write what they heard into one shared list, which the test compares as a whole.
 */
using System.Reflection;
using Pinwood.Engine;
using Pinwood.Frame;

namespace Pinwood.Tests.Frame;

public class MessageSystemTests : FrameTest
{
    private readonly List<string> calls = new();
    private static string Name() => "Test." + Guid.NewGuid().ToString("N");

    /// <summary>
    /// Delegates made from methods of one instance are equal when owner and method are equal, so
    /// these listeners can be removed without keeping the delegate. The tag tells in the list which
    /// owner was called.
    /// </summary>
    private sealed class Owner(List<string> calls, string tag)
    {
        public void Hear() => calls.Add(tag);
        public void HearInt(int v) => calls.Add($"{tag}:{v}");
    }

    /// <summary>
    /// One name carries four payload shapes at once without an error. Listeners of the same shape
    /// run in the order they were added.
    /// </summary>
    [Fact]
    public void EachArityReachesOnlyItsOwnListenersInOrder()
    {
        var name = Name();
        MessageSystem.StartListening(name, () => calls.Add("0a"));
        MessageSystem.StartListening(name, () => calls.Add("0b"));
        MessageSystem.StartListening<int>(name, v => calls.Add($"1a:{v}"));
        MessageSystem.StartListening<int>(name, v => calls.Add($"1b:{v}"));
        MessageSystem.StartListening<int, bool>(name, (a, b) => calls.Add($"2:{a},{b}"));
        MessageSystem.StartListening<int, bool, string>(name, (a, b, c) => calls.Add($"3:{a},{b},{c}"));

        MessageSystem.TriggerEvent(name);
        MessageSystem.TriggerEvent(name, 7);
        MessageSystem.TriggerEvent(name, 1, true);
        MessageSystem.TriggerEvent(name, 1, false, "x");
        // A name without listeners is accepted silently.
        MessageSystem.TriggerEvent(Name());

        Assert.Equal(["0a", "0b", "1a:7", "1b:7", "2:1,True", "3:1,False,x"], calls);
        Assert.Empty(Errors);
    }

    [Fact]
    public void StopRemovesTheLastEqualListenerOnly()
    {
        var name = Name();
        var a = new Owner(calls, "a");
        var b = new Owner(calls, "b");
        // The order a, b, a tells which entry a stop removes: taking the last leaves a, b, while
        // taking the first would leave b, a.
        MessageSystem.StartListening(name, a.Hear);
        MessageSystem.StartListening(name, b.Hear);
        MessageSystem.StartListening(name, a.Hear);
        MessageSystem.StopListening(name, a.Hear); // a fresh delegate, equal by owner and method
        // Same method, other owner: the delegates differ, so nothing is removed.
        MessageSystem.StopListening(name, new Owner(calls, "other").Hear);
        MessageSystem.TriggerEvent(name);
        Assert.Equal(["a", "b"], calls);

        MessageSystem.StopListening(name, a.Hear);
        MessageSystem.StopListening(name, b.Hear);
        calls.Clear();
        MessageSystem.TriggerEvent(name);
        Assert.Empty(calls);

        var never = Name();
        // Stopping on an unknown name must neither fail nor leave a listener behind.
        MessageSystem.StopListening(never, a.Hear);
        Assert.Equal(0, MessageSystem.ListenerCount(never));
    }

    [Fact]
    public void ChangesDuringADispatchTakeEffectAtTheNextTrigger()
    {
        var name = Name();
        var late = new Owner(calls, "late");
        var added = new Owner(calls, "added");
        // A dispatch works on the listeners present when it began. In the first trigger "late" is
        // still called although it was just removed, and "added" is not. The second trigger begins
        // with "first" and one "added"; the further one added meanwhile has to wait again.
        MessageSystem.StartListening(name, () =>
        {
            calls.Add("first");
            MessageSystem.StopListening(name, late.Hear);
            MessageSystem.StartListening(name, added.Hear);
        });
        MessageSystem.StartListening(name, late.Hear);

        MessageSystem.TriggerEvent(name);
        Assert.Equal(["first", "late"], calls);

        calls.Clear();
        MessageSystem.TriggerEvent(name);
        Assert.Equal(["first", "added"], calls);
    }

    [Fact]
    public void AListenerErrorEndsTheDispatchAndReachesTheSender()
    {
        var name = Name();
        MessageSystem.StartListening<int>(name, _ => calls.Add("before"));
        MessageSystem.StartListening<int>(name, _ => throw new InvalidOperationException("broken listener"));
        MessageSystem.StartListening<int>(name, _ => calls.Add("after"));

        // The sender gets the listener's own exception, not a wrapper, and the listeners behind it
        // are skipped.
        var e = Assert.Throws<InvalidOperationException>(() => MessageSystem.TriggerEvent(name, 1));
        Assert.Equal("broken listener", e.Message);
        Assert.Equal(["before"], calls);
    }

    [Fact]
    public void AnotherPayloadTypeIsLoggedNamingTheMessageAndBothTypes()
    {
        var name = Name();
        MessageSystem.StartListening<bool>(name, v => calls.Add($"bool:{v}"));
        var other = new Owner(calls, "int");
        // The later type takes over the name: the int listener replaces the bool one, so sending
        // true reaches nobody and sending 3 reaches the new listener.
        MessageSystem.StartListening<int>(name, other.HearInt);

        // Checked before anything is sent, so the error must come from the registration.
        var error = Assert.Single(Errors);
        Assert.Contains(name, error);
        Assert.Contains(nameof(Boolean), error);
        Assert.Contains(nameof(Int32), error);

        MessageSystem.TriggerEvent(name, true);
        MessageSystem.TriggerEvent(name, 3);
        Assert.Equal(["int:3"], calls);
    }

    [Fact]
    public void ASceneListenerHearsNothingOfOtherPayloads()
    {
        var name = Name();
        MessageSystem.StartListening<SceneName>(name, s => calls.Add(s.ToString()));
        MessageSystem.TriggerEvent(name);
        // A number is not converted to a scene, and the call without a payload belongs to another
        // group of listeners.
        MessageSystem.TriggerEvent(name, 3);
        MessageSystem.TriggerEvent(name, SceneName.Home);
        Assert.Equal(["Home"], calls);
    }

    /// <summary>
    /// The first four rows are the constants whose text differs from group and name; the last two
    /// follow the pattern. Together with the counts below they pin down every exception: 135 - 131
    /// = 4.
    /// </summary>
    [Theory]
    [InlineData("Level", "UpdateValueScrewNutCollect", "Level.CheckScrewNutTargetDone")]
    [InlineData("UI", "UpdateLiveGroup", "UI.ShowUnlimitLiveSetup")]
    [InlineData("Panel", "ShowGiftRewardPanel", "Panel.ShowRewardPanel")]
    [InlineData("Panel", "HideNewFeatureUnlock", "Popup.HideNewFeatureUnlock")]
    [InlineData("Windows", "ShowWindows", "Windows.ShowWindows")]
    [InlineData("SceneManager", "ChangeScene", "SceneManager.ChangeScene")]
    public void MessageKeysAreGroupDotName(string group, string constant, string value)
    {
        var groups = typeof(MessageKey).GetNestedTypes();
        var all = groups.SelectMany(g => g.GetFields(BindingFlags.Public | BindingFlags.Static)).ToArray();
        // These totals change whenever a group or key is added or removed. A new key that follows
        // the pattern raises both 135 and 131.
        Assert.Equal(22, groups.Length);
        Assert.Equal(135, all.Length);
        Assert.Equal(131, all.Count(f => (string)f.GetValue(null)! == $"{f.DeclaringType!.Name}.{f.Name}"));
        Assert.Equal(value, groups.Single(g => g.Name == group).GetField(constant)!.GetValue(null));
    }
}
