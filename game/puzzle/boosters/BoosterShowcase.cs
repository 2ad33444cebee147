using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Screens;

namespace Pinwood.Puzzle;

/// <summary>
/// Development scenes that play the saved level and, once it runs, open a booster window by themselves, so the
/// windows can be looked at without a tap: "BoosterBuy" (the buy window for undo) and "BoosterIntro" (the
/// introduction card of unscrew) "BoosterPanel" (the more-time introduction's panel over the lifted button) and "BoosterUnscrew" (the unscrew
/// booster's remove mode). Nothing in the game leads to them; they are reached with --scene.
/// </summary>
public static class BoosterShowcase
{
    public const string BuyScene = "BoosterBuy", IntroScene = "BoosterIntro", PanelScene = "BoosterPanel", UnscrewScene = "BoosterUnscrew";

    public static void Register()
    {
        SceneManager.Register(BuyScene, scene => Build(scene, () => WindowsManager.Request(Placement.Popup_Booster,
            () => MessageSystem.TriggerEvent<BoosterType, Action>(MessageKey.Popup.ShowBuyBooster, BoosterType.Undo, () => { }))));
        SceneManager.Register(IntroScene, scene => Build(scene, () => WindowsManager.Request(Placement.Popup_TutBooster,
            () => MessageSystem.TriggerEvent(MessageKey.Popup.ShowTutorialBooster, BoosterType.Unscrew))));
        SceneManager.Register(PanelScene, scene => Build(scene, () => WindowsManager.Request(Placement.Panel_TutBooster,
            () => MessageSystem.TriggerEvent(MessageKey.Panel.ShowTutorial, BoosterType.MoreTime))));
        SceneManager.Register(UnscrewScene, scene => Build(scene, () => BoosterManager.instance?.boosters[1]?.OnClickBooster()));
    }

    private static void Build(Scene scene, Action open)
    {
        new GameObject("CanvasTouchSwitch").AddComponent<CanvasTouchSwitch>();
        new GameObject("WindowsManager").AddComponent<WindowsManager>();
        GameplayScene.Build(scene);
        new GameObject("BoosterShowcase").AddComponent(new OpenWhenPlaying { open = open });
    }

    private sealed class OpenWhenPlaying : Component
    {
        public Action? open;

        protected override void Update()
        {
            if (open is null || GameManager.Existing?.gameState != GameState.Playing) return;
            var o = open;
            open = null;
            o();
        }
    }
}
