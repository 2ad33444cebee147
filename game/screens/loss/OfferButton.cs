using System.Numerics;
using Pinwood.Engine;

namespace Pinwood.Screens;

/// <summary>
/// A kit button with two lines: what the offer gives on top ("Continue", "+1") and its price below, a mark
/// (ticket, coin or the ad mark) beside the price's text ("1", "2000", "Free").
/// </summary>
public sealed class OfferButton
{
    public required Button Button { get; init; }
    public required Label Caption { get; init; }

    /// <summary>The price line (mark and text), switched as one.</summary>
    public required GameObject Price { get; init; }

    public required Label PriceText { get; init; }

    public static OfferButton Make(Transform parent, string name, string colour, string caption, string mark, string price,
        Vector2 size, Vector2 anchor, Vector2 position)
    {
        var rt = UiBuild.Rect(parent, name, size, anchor, position);
        UiBuild.Picture(rt, UiKit.Button(colour), takesTouches: true);
        var button = rt.GameObject.AddComponent<Button>();
        var captionRect = UiBuild.Rect(rt, "Caption", new Vector2(size.X - 60, size.Y * 0.36f), new Vector2(0.5f, 1f), new Vector2(0, -size.Y * 0.27f));
        var label = UiBuild.Title(captionRect, caption, size.Y * 0.27f);
        var priceGroup = PriceLine(rt, mark, price, size);
        return new OfferButton { Button = button, Caption = label, Price = priceGroup.Row, PriceText = priceGroup.Text };
    }

    /// <summary>A second price line on the same button (the coin price beside the ticket price), hidden at first.</summary>
    public (GameObject Row, Label Text) AddPrice(string mark, string price)
    {
        var rt = (RectTransform)Button.Transform;
        var line = PriceLine(rt, mark, price, rt.Size);
        line.Row.SetActive(false);
        return line;
    }

    private static (GameObject Row, Label Text) PriceLine(RectTransform button, string mark, string price, Vector2 size)
    {
        var row = UiBuild.Rect(button, "Price " + mark, new Vector2(size.X - 70, size.Y * 0.36f), new Vector2(0.5f, 0f), new Vector2(0, size.Y * 0.33f));
        var markSize = size.Y * 0.36f;
        LossPictures.Place(row, mark, new Vector2(markSize, markSize), new Vector2(0.5f, 0.5f), new Vector2(-markSize * 0.75f, 0));
        var textRect = UiBuild.Rect(row, "Text", new Vector2(size.X * 0.5f, size.Y * 0.34f), new Vector2(0.5f, 0.5f), new Vector2(size.X * 0.16f, 0));
        var text = UiBuild.Title(textRect, price, size.Y * 0.25f);
        return (row.GameObject, text);
    }
}
