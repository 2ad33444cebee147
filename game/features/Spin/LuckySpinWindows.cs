/*
 * Lays out the lucky wheel popup from the loaded config and returns it wired but not run. Build
 * makes the window frame first, then the wheel with one reward cell per slot, then the hub,
 * pointer and buttons. It creates the popup component last because its initializer takes those
 * finished pieces.
 */
using System.Numerics;
using Pinwood.Engine;
using Pinwood.Screens;

namespace Pinwood.Features.Spin;

/// <summary>Builds the lucky wheel window: the wheel with a reward cell on each slot, its pointer and hub, and the spin buttons.</summary>
public static class LuckySpinWindows
{
    private const float WheelSize = 780;

    public static Popup Build(Transform layer)
    {
        var config = LuckySpinConfig.Load();
        var frame = WindowFrame.Make(layer, "LuckySpinPopup", "Lucky Spin", new Vector2(980, 1280), WindowsManager.IsWindownLayer2(Placement.Lucky_Spin));
        var body = frame.Body;
        // The centre lies 430 below the body's top (780 / 2 + 40), leaving a gap of 40 above the
        // rim.
        var wheelRect = UiBuild.Rect(body, "Wheel", new Vector2(WheelSize, WheelSize), new Vector2(0.5f, 1f), new Vector2(0, -WheelSize / 2 - 40));
        LiveUi.Picture(wheelRect, "wheel", new Vector2(WheelSize, WheelSize));
        var slots = config.SlotCount;
        for (var i = 0; i < slots; i++)
        {
            var reward = config.luckySpinRewardConfigs[i].resourcesConfigs.FirstOrDefault()?.resourcesDatas.FirstOrDefault();
            if (reward is null) continue;
            // slot i is drawn i steps clockwise from the top; its cell faces outwards
            var a = i * LuckySpinConfig.SlotStep(slots) * MathF.PI / 180f;
            // Cells sit 234 from the centre (780 * 0.3); sine gives x and cosine y, so slot 0
            // lands at (0, 234).
            var r = WheelSize * 0.3f;
            var cell = LiveUi.RewardCell(wheelRect, reward, 96, new Vector2(MathF.Sin(a) * r, MathF.Cos(a) * r));
            // Degrees here, not the radians above; the minus sign turns the cell clockwise,
            // matching its position.
            cell.LocalRotation = -i * LuckySpinConfig.SlotStep(slots);
        }
        LiveUi.Picture(wheelRect, "wheel_hub", new Vector2(150, 150));
        LiveUi.Picture(body, "wheel_pointer", new Vector2(100, 125), new Vector2(0.5f, 1f), new Vector2(0, -30));

        // All three buttons share one anchor and offset, so they overlap whenever more than one is
        // active.
        var spin = UiBuild.Button(body, "BtnSpin", "green", "Spin", new Vector2(380, 140), new Vector2(0.5f, 0), new Vector2(0, 100));
        var again = UiBuild.Button(body, "BtnSpinAds", "orange", "   Spin again", new Vector2(420, 140), new Vector2(0.5f, 0), new Vector2(0, 100));
        ScreenPictures.Place(again.Transform, "Loss/ad_mark", new Vector2(70, 70), position: new Vector2(-140, 4));
        var next = UiBuild.Button(body, "BtnContinue", "green", "Continue", new Vector2(380, 140), new Vector2(0.5f, 0), new Vector2(0, 100));

        var popup = frame.Window.AddComponent(new LuckySpinPopup
        {
            wheel = wheelRect,
            btnSpin = spin,
            btnSpinAds = again,
            btnContinue = next,
            closeView = frame.Close.GameObject,
            effect = UiBuild.Fill(frame.Window.Transform, "Confetti").GameObject.AddComponent<Confetti>(),
        });
        frame.Attach(popup);
        return popup;
    }
}
