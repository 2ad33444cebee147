/*
 * Builds the tutorial card and hands its point rows to a TutorialFeaturePanel, which pops them in;
 * the card comes back hidden until the caller runs the panel's Show.
 */
using System.Numerics;
using Pinwood.Engine;

namespace Pinwood.Screens;

/// <summary>A feature's tutorial card over its window: a title, its points (a picture and a line each) and "Got it".</summary>
public static class TutorialFeatureView
{
    public static TutorialFeaturePanel Build(Transform window, string title, IReadOnlyList<(string picture, string text)> points)
    {
        var rt = UiBuild.Fill(window, "Introduction");
        UiBuild.Flat(rt, new Color(0.08f, 0.04f, 0.02f, 0.7f), takesTouches: true);
        // Height grows by 170 a point, the same step that spaces the rows below, so change both
        // together: three points give 880, with rows at -230, -400 and -570.
        var card = UiBuild.Rect(rt, "Card", new Vector2(900, 370 + 170 * points.Count), position: new Vector2(0, 40));
        UiBuild.Picture(card, UiKit.Panel, takesTouches: true);
        UiBuild.Title(UiBuild.Rect(card, "Title", new Vector2(760, 90), new Vector2(0.5f, 1), new Vector2(0, -90)), title, 60);
        var parts = new List<GameObject>();
        for (var i = 0; i < points.Count; i++)
        {
            var part = UiBuild.Rect(card, "Part" + i, new Vector2(780, 150), new Vector2(0.5f, 1), new Vector2(0, -230 - 170 * i));
            ScreenPictures.Place(part, points[i].picture, new Vector2(120, 120), new Vector2(0, 0.5f), new Vector2(60, 0));
            var text = UiBuild.Text(UiBuild.Rect(part, "Text", new Vector2(620, 150), new Vector2(1, 0.5f), new Vector2(-310, 0)), points[i].text, 40, UiBuild.Ink);
            text.Horizontal = HorizontalAlignment.Left;
            // List order is reveal order; the title and button stay out of it, so they show at
            // once.
            parts.Add(part.GameObject);
        }
        var ok = UiBuild.Button(card, "Continue", "green", "Got it", new Vector2(400, 130), new Vector2(0.5f, 0), new Vector2(0, 110));
        // The fields are set before the component is added because the panel's Awake hooks the
        // button's click; btnClose stays null and is skipped there.
        var intro = rt.GameObject.AddComponent(new TutorialFeaturePanel { arrayObjects = parts, btnContinue = ok });
        rt.GameObject.SetActive(false);
        return intro;
    }
}
