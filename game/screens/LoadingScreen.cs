/*
 * Builds the object tree of the loading screen under one canvas and hands its moving parts to a
 * LoadingHandle, which runs the whole sequence from its Start. Nothing moves here: sizes and
 * resting places are set, and the handle later scales the logo, raises the bar group and fills the
 * bar.
 */
using System.Numerics;
using Pinwood.Engine;

namespace Pinwood.Screens;

/// <summary>Makes the loading screen's objects: the wooden backdrop, the logo with its shine, the bar and its label.</summary>
public static class LoadingScreen
{
    public static readonly Vector2 LogoSize = new(940, 395);
    public const float LogoY = 260f;

    public static LoadingHandle Build()
    {
        var go = new GameObject("LoadingScreen", new RectTransform());
        var canvas = go.AddComponent<Canvas>();
        canvas.SortingOrder = 0;

        var back = UiBuild.Fill(go.Transform, "Backdrop");
        UiBuild.Picture(back, UiKit.LoadingBackdrop);

        var logo = UiBuild.Rect(go.Transform, "Logo", LogoSize, position: new Vector2(0, LogoY));
        var logoImage = UiBuild.Picture(logo, UiKit.Logo);
        logoImage.PreserveAspect = true;
        var shineRect = UiBuild.Fill(logo, "Shine");
        var shineImage = UiBuild.Picture(shineRect, UiKit.LogoShine);
        shineImage.PreserveAspect = true;
        var shine = shineRect.GameObject.AddComponent<UIShineEffect>();
        shine.glow = shineImage;

        // Starts at y -1200; the handle raises it to -500 once the logo has settled.
        var group = UiBuild.Rect(go.Transform, "LoadingGroup", new Vector2(860, 240), position: new Vector2(0, LoadingHandle.GroupStartY));
        var label = UiBuild.Rect(group, "Label", new Vector2(600, 90), new Vector2(0.5f, 1f), new Vector2(0, -45));
        var text = UiBuild.Title(label, "Loading", 84);
        text.AutoSize = false;
        var bar = UiBuild.Rect(group, "Bar", new Vector2(840, 104), new Vector2(0.5f, 0f), new Vector2(0, 62));
        UiBuild.Picture(bar, UiKit.LoadingFrame);
        // 800 by 64 inside the 840 by 104 frame leaves a 20-unit rim on each side, before the
        // shift of 2.
        var fillRect = UiBuild.Rect(bar, "Fill", new Vector2(800, 64), position: new Vector2(0, 2));
        var fill = fillRect.GameObject.AddComponent<Image>();
        fill.Sprite = UiKit.Get(UiKit.LoadingFill);
        // The handle animates FillAmount from 0 to 1, which shows only on a filled image.
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.RaycastTarget = false;

        // The fields must be set before the handle's Start reads them; a null one makes it skip
        // that step of the sequence.
        var handle = go.AddComponent<LoadingHandle>();
        handle.shineEffect = shine;
        handle.logoRect = logo;
        handle.loadingGroup = group;
        handle.fill = fill;
        handle.txtLoading = text;
        return handle;
    }
}
