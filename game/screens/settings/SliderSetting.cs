using System.Numerics;
using Pinwood.Engine;
using Pinwood.Frame;

namespace Pinwood.Screens;

/// <summary>One on/off switch drawn as a sliding knob: the knob sits at +50 when on, −50 when off, over a background shown while on.</summary>
public sealed class SliderSetting
{
    public const float KnobX = 50f, SlideSeconds = 0.25f;

    public Image? background;
    public Button? btnClick;
    public RectTransform? toggle;
    public bool isOn;
    public Action? callBack;

    private Tween? fade, slide;

    public void AddListener() => btnClick?.OnClick.AddListener(OnClick);

    public void SetupView(bool on)
    {
        if (background is null) return;
        isOn = on;
        background.Color = background.Color with { A = on ? 1f : 0f };
        background.GameObject.SetActive(on);
        if (toggle is not null) toggle.AnchoredPosition = new Vector2(on ? KnobX : -KnobX, 0);
    }

    public void SetEventCompleted(Action? action) => callBack = action;

    public void OnClick()
    {
        AudioManager.instance?.PlaySfx(SoundSfx.Click);
        isOn = !isOn;
        callBack?.Invoke();
        // A tap during the last slide turns it round: the knob and the colour always end on the saved state.
        fade?.Kill();
        slide?.Kill();
        if (background is not null)
        {
            var back = background;
            if (isOn)
            {
                back.GameObject.SetActive(true);
                fade = back.TweenFade(1f, SlideSeconds).SetEase(Ease.Linear);
            }
            else fade = back.TweenFade(0f, SlideSeconds).SetEase(Ease.Linear).OnComplete(() => { if (!isOn) back.GameObject.SetActive(false); });
        }
        if (toggle is not null)
        {
            var knob = toggle;
            slide = Tween.To(() => knob.AnchoredPosition, v => knob.AnchoredPosition = v, new Vector2(isOn ? KnobX : -KnobX, 0), SlideSeconds).SetEase(Ease.Linear);
        }
    }
}
