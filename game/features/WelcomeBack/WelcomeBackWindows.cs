/*
 * Assembles the welcome-back window in one pass: greeting, reward cards, claim button, then the
 * panel that receives them. The cards follow WelcomeBackRewardConfig.Cells, and their value labels
 * start empty because WelcomeBackPanel.Start fills them from the tier that is due.
 */
using System.Numerics;
using Pinwood.Economy;
using Pinwood.Engine;
using Pinwood.Screens;

namespace Pinwood.Features.WelcomeBack;

/// <summary>Builds the welcome-back window: a greeting, one cell per kind of the tiers, and the claim button.</summary>
public static class WelcomeBackWindows
{
    public static Popup Build(Transform layer)
    {
        var frame = WindowFrame.Make(layer, "WelcomeBackPanel", "Welcome Back!", new Vector2(940, 1100), WindowsManager.IsWindownLayer2(Placement.Panel_Welcomeback));
        var body = frame.Body;
        var greeting = UiBuild.Text(UiBuild.Rect(body, "Greeting", new Vector2(760, 150), new Vector2(0.5f, 1), new Vector2(0, -120)),
            "We missed you!\nHere is a gift for coming back.", 44);
        greeting.WordWrap = true;

        var kinds = WelcomeBackRewardConfig.Cells;
        var cells = new List<(GameObject, Label)>();
        for (var i = 0; i < kinds.Length; i++)
        {
            var (type, booster) = kinds[i];
            // Two columns, filled row by row: i = 0 gives (-165, 90) and i = 3 gives (165, -160).
            // The row relies on the integer division i / 2.
            var at = new Vector2((i % 2 - 0.5f) * 330, 90 - i / 2 * 250);
            var card = UiBuild.Rect(body, "Cell" + i, new Vector2(290, 220), position: at);
            UiBuild.Picture(card, UiKit.Card);
            var icon = ScreenPictures.Place(card, RewardIcons.PathOf(type, booster) ?? "Icons/coin", new Vector2(120, 120), position: new Vector2(0, 24));
            icon.RaycastTarget = false;
            var value = UiBuild.Title(UiBuild.Rect(card, "Value", new Vector2(240, 60), new Vector2(0.5f, 0), new Vector2(0, 40)), "", 44);
            // Order matters: the panel writes tier line i into cell i, and WelcomeBackGift.Due
            // checks only that the counts match.
            cells.Add((card.GameObject, value));
        }

        var claim = UiBuild.Button(body, "BtnClaim", "green", "Claim", new Vector2(380, 140), new Vector2(0.5f, 0), new Vector2(0, 90));
        var panel = frame.Window.AddComponent(new WelcomeBackPanel { cells = cells, tapToClaim = claim.GameObject, btnClaim = claim });
        frame.Attach(panel);
        frame.Close.GameObject.SetActive(false); // the claim is the only way on
        return panel;
    }
}
