/*
 * Opens message windows through WindowsManager.Request and closes them with clicks injected at the
 * centre of their buttons. The request's callback sends the message that fills the window, and one
 * host step then lets the test find it. Opening and closing are animated, so results are read
 * after about 0.6 s. A closed window must be destroyed and its placement gone from the manager's
 * list.
 */
using System.Numerics;
using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Screens;

namespace Pinwood.Tests.Screens;

public class MessagePopupTests : WindowTest
{
    /// <summary>
    /// The windows must be registered before a test requests one by its placement.
    /// </summary>
    public MessagePopupTests() => ScreenWindows.RegisterAll();

    private static Vector2 Centre(Component c) => ((RectTransform)c.Transform).PictureRect.Center;

    [Fact]
    public void AMessageOpenedThroughTheWindowsManagerShowsItsTextAndItsCloseButtonClosesIt()
    {
        // The text is sent from the callback because the popup has to be there to receive it.
        WindowsManager.Request(Placement.Popup_Message, () =>
            MessageSystem.TriggerEvent(MessageKey.Popup.ShowMessage, "Not Enough Ticket", false));
        Host.Step();
        var popup = GameObject.FindObjectOfType<MessagePopup>();
        Assert.NotNull(popup);
        Assert.Equal("Not Enough Ticket", popup!.txtMessage!.Text);
        Assert.False(popup.bundle!.ActiveSelf);
        Host.Advance(0.6f);
        Assert.True(popup.parent!.ActiveSelf);
        Assert.Equal(new Vector3(1, 1, 1), popup.root!.LocalScale);
        Assert.Equal([Placement.Popup_Message], Manager().placementList);

        var close = ((CloseButton)popup.btnClose!).Button;
        Assert.Equal(SelectableTransition.None, close.Transition);
        Input.InjectClick(Centre(close));
        Host.Step();
        // The click only starts the hiding; the popup lives on until the animation below has run.
        Assert.True(popup.isHiding);
        Host.Advance(0.6f);
        // Compared with == because the variable still holds a reference: a destroyed engine object
        // equals null by its own operator, which Assert.Null would not use.
        Assert.True(popup == null);
        Assert.Empty(Manager().placementList);
        Assert.False(TouchLock.IsLocked);
        Assert.Empty(Errors);
    }

    [Fact]
    public void TheOkButtonAlsoClosesAndTheBundleShowsOnlyWhenAsked()
    {
        var row = new PackRow();
        WindowsManager.Request(Placement.Popup_Message, () =>
            MessageSystem.TriggerEvent(MessageKey.Popup.ShowMessage, "Not Enough Coin", true));
        Host.Step();
        var popup = GameObject.FindObjectOfType<MessagePopup>()!;
        popup.bundleGameplayScroll = row;
        // Sent again because the first message came before the test's row was put in, so only this
        // one can reach it.
        MessageSystem.TriggerEvent(MessageKey.Popup.ShowMessage, "Not Enough Coin", true);
        Assert.True(popup.bundle!.ActiveSelf);
        Assert.Equal([14, 13], row.Loaded);
        Host.Advance(0.6f);

        // First throws if no button has this name, so a renamed button fails here and not at the
        // click.
        var ok = popup.GameObject.GetComponentsInChildren<Button>().First(b => b.Name == "Ok");
        Input.InjectClick(Centre(ok));
        Host.Advance(0.7f);
        Assert.True(popup == null);
        Assert.Empty(Manager().placementList);
    }

    [Fact]
    public void TheNoInternetWindowOpensOnItsKeyAndTheTouchSwitchFollowsTheLock()
    {
        var touches = new GameObject("Switch").AddComponent<CanvasTouchSwitch>();
        var scene = touches.GameObject.Scene;
        WindowsManager.Request(Placement.Popup_Message_No_Internet_Connection, () =>
            MessageSystem.TriggerEvent(MessageKey.Popup.ShowNoInternetConnection));
        Host.Step();
        var popup = GameObject.FindObjectOfType<NoInternetConnectionPopup>();
        Assert.NotNull(popup);
        Assert.Equal([Placement.Popup_Message_No_Internet_Connection], Manager().placementList);

        var hold = TouchLock.Take("test");
        Assert.False(UIInput.IsSceneRaycastEnabled(scene));
        MessageSystem.TriggerEvent(MessageKey.GameConsole.EnableCanvasRaycast, true); // by hand: the lock still holds
        Assert.False(UIInput.IsSceneRaycastEnabled(scene));
        // Releasing the hold is enough to bring touches back; the test sends no further message.
        hold.Release();
        Assert.True(UIInput.IsSceneRaycastEnabled(scene));
    }

    private sealed class PackRow : IPackRow
    {
        /// <summary>
        /// Replaced on each load and not added to, so it shows the ids of the latest call in the
        /// order given.
        /// </summary>
        public int[] Loaded = [];
        public void LoadBundle(IReadOnlyList<int> packIds) => Loaded = [.. packIds];
    }
}
