using System.Numerics;
using Pinwood.Engine;

namespace Pinwood.Economy;

/// <summary>
/// Builds the currency group of the home and gameplay screens: ticket, lives and coin bars in a row along the
/// top, each a dark pill with its icon on the left and, on the coin and ticket bars, a plus badge that says
/// the bar opens the shop. The lives slot shows the saved lives until the lives bar takes the slot over.
/// </summary>
public static class CurrencyBarsView
{
    /// <summary>Height of the row in the 1080 by 1920 picture.</summary>
    public const float RowHeight = 150f;

    /// <summary>How far the row stands under the top of the picture.</summary>
    public const float Top = 30f;

    private static readonly Vector2 BarSize = new(270, 88);

    /// <summary>Builds the group under the given parent (a canvas or a transform under one) and gives it back.</summary>
    public static CurrencyGroup Build(Transform parent)
    {
        var row = new GameObject("CurrencyGroup", new RectTransform(), parent);
        var rect = (RectTransform)row.Transform;
        rect.AnchorMin = new Vector2(0, 1);
        rect.AnchorMax = new Vector2(1, 1);
        rect.Pivot = new Vector2(0.5f, 1);
        rect.AnchoredPosition = new Vector2(0, -Top);
        rect.SizeDelta = new Vector2(0, RowHeight);

        var ticket = Bar<TicketUIBar>(row.Transform, "TicketBar", "Icons/ticket", 1f / 6, plus: true);
        var lives = new GameObject("LivesSlot", new RectTransform(), row.Transform);
        ((RectTransform)lives.Transform).Place(new Vector2(0.5f, 0.5f), new Vector2(20, 0), BarSize);
        LivesBar.Build(lives.Transform);
        var coin = Bar<CoinUIBar>(row.Transform, "CoinBar", "Icons/coin", 5f / 6, plus: true);

        var group = row.AddComponent<CurrencyGroup>();
        group.currencies = [ticket, lives, coin];
        group.status = new CurrencyStatus(true, CurrencyType.Coin, parent);
        return group;
    }

    private static GameObject Bar<T>(Transform row, string name, string icon, float x, bool plus) where T : Component, new()
    {
        var go = new GameObject(name, new RectTransform(), row);
        ((RectTransform)go.Transform).Place(new Vector2(x, 0.5f), new Vector2(20, 0), BarSize);
        var back = go.AddComponent<Image>();
        back.Sprite = CurrencyBarArt.Pill;
        back.Type = ImageType.Sliced;

        var iconGo = new GameObject("Icon", new RectTransform(), go.Transform);
        ((RectTransform)iconGo.Transform).Place(new Vector2(0, 0.5f), new Vector2(4, 2), new Vector2(116, 116));
        var iconImage = iconGo.AddComponent<Image>();
        iconImage.Sprite = Resources.Load<Sprite>(icon);
        iconImage.PreserveAspect = true;
        iconImage.RaycastTarget = false;

        var textGo = new GameObject("Value", new RectTransform(), go.Transform);
        ((RectTransform)textGo.Transform).Stretch(left: 62, right: plus ? 72 : 16);
        var label = textGo.AddComponent<Label>();
        label.Font = Fonts.Bold;
        label.FontSize = 54;
        label.WordWrap = false;
        label.AutoSize = true;
        label.MinFontSize = 30;
        label.Color = ValueColor;
        label.OutlineColor = Color.FromBytes(40, 22, 12);
        label.OutlineWidth = 3;

        if (plus) Badge(go.Transform);

        var bar = go.AddComponent<T>();
        switch (bar)
        {
            case CurrencyUIBar currency:
                currency.Label = label;
                currency.Button = go.AddComponent<Button>();
                break;
        }
        return go;
    }

    private static readonly Color ValueColor = Color.FromBytes(255, 248, 232);

    private static void Badge(Transform bar)
    {
        var go = new GameObject("Plus", new RectTransform(), bar);
        ((RectTransform)go.Transform).Place(new Vector2(1, 0.5f), new Vector2(-38, 0), new Vector2(66, 66));
        var disc = go.AddComponent<Image>();
        disc.Sprite = CurrencyBarArt.Badge;
        disc.RaycastTarget = false;
        var text = new GameObject("Sign", new RectTransform(), go.Transform);
        ((RectTransform)text.Transform).Stretch(bottom: 4);
        var sign = text.AddComponent<Label>();
        sign.Text = "+";
        sign.Font = Fonts.Bold;
        sign.FontSize = 62;
        sign.WordWrap = false;
        sign.Color = Color.White;
        sign.OutlineColor = Color.FromBytes(30, 80, 20);
        sign.OutlineWidth = 2;
    }
}
