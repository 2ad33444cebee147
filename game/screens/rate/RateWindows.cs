using System.Numerics;
using Pinwood.Engine;
using Pinwood.Frame;

namespace Pinwood.Screens;

/// <summary>Puts the rate-us window into the windows table.</summary>
public static class RateWindows
{
    public static void Register()
    {
        WindowBuilders.Register(Placement.Popup_Rate, Build);
        WindowTaps.Register(Placement.Popup_Rate, Open);
    }

    /// <summary>Asks for the window, as the win window does once a level is won.</summary>
    public static void Open() => WindowsManager.Request(Placement.Popup_Rate, () => MessageSystem.TriggerEvent(MessageKey.Popup.ShowRateUs));

    public static Popup Build(Transform layer)
    {
        var frame = WindowFrame.Make(layer, "RateUsPopup", "Rate Us", new Vector2(920, 900), WindowsManager.IsWindownLayer2(Placement.Popup_Rate));
        var body = frame.Body;
        var text = UiBuild.Text(UiBuild.Rect(body, "Ask", new Vector2(740, 160), new Vector2(0.5f, 1f), new Vector2(0, -110)), "Enjoying Pinwood?\nTell us with a few stars!", 50);
        text.WordWrap = true;
        // the row stands where it stays once a star is chosen, so nothing jumps when the OK button comes
        var row = UiBuild.Rect(body, "Stars", new Vector2(760, 170), new Vector2(0.5f, 0.5f), new Vector2(0, RateUsPopup.StarRowY));
        var stars = new List<Button>();
        for (var i = 0; i < 5; i++)
        {
            var star = ScreenPictures.Place(row, "Win/win_star", new Vector2(140, 140), position: new Vector2((i - 2) * 150, 0));
            star.RaycastTarget = true;
            star.Color = new Color(0.45f, 0.42f, 0.4f, 0.9f);
            stars.Add(star.GameObject.AddComponent<Button>());
        }
        var hand = ScreenPictures.Place(row, "Hud/hand", new Vector2(150, 150), position: new Vector2(230, -90));
        hand.GameObject.SetActive(false);
        var ok = UiBuild.Button(body, "BtnOK", "green", "OK", new Vector2(400, 160), new Vector2(0.5f, 0f), new Vector2(0, 110));
        ok.GameObject.SetActive(false);
        var popup = frame.Window.AddComponent(new RateUsPopup { groupStar = row, btnOK = ok, stars = stars, hand = hand });
        frame.Attach(popup);
        return popup;
    }
}
