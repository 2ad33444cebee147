using System.Numerics;
using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Screens;

namespace Pinwood.Economy;

/// <summary>One slot of the free-sale window: its reward, its claim button (free, ad or price) and its lock.</summary>
public sealed class SaleSlotDisplay : Component
{
    public SaleSlot? slot;
    public FreeSaleChain? chain;
    public Button? btnGet;
    public Image? btnImage;
    public GameObject? lockIcon, adsIcon;
    public Sprite? onButton, offButton;

    /// <summary>Fades the slot in and out with its scale, and holds its button while the chain comes in.</summary>
    public CanvasGroup? canvasGroup;

    private Vector2 from, to;
    private float slide = 1f, wait, grow = 1f, growFrom = 1f, growTo = 1f, growSeconds = 1f;

    /// <summary>Seconds of a slide to the next place, and of a slot's entrance and exit.</summary>
    public const float SlideSeconds = 0.35f, EnterSeconds = 0.35f, LeaveSeconds = 0.2f;

    protected override void Awake() => btnGet?.OnClick.AddListener(() => { if (slot is not null) chain?.OnClickGetReward(slot); });

    protected override void OnEnable() => MessageSystem.StartListening(MessageKey.UI.UpdateDisplaySaleSlot, LoadView);

    protected override void OnDisable() => MessageSystem.StopListening(MessageKey.UI.UpdateDisplaySaleSlot, LoadView);

    public void LoadView()
    {
        if (slot is null || chain is null) return;
        var locked = chain.IsLock(slot);
        var claimed = chain.IsClaim(slot);
        lockIcon?.SetActive(locked);
        if (btnGet is not null) btnGet.Interactable = !locked && !claimed;
        if (btnImage is not null) btnImage.Sprite = locked || claimed ? offButton : onButton;
        adsIcon?.SetActive(slot.saleType == SaleType.ADS && !claimed);
    }

    /// <summary>Moves to a place: at once the first time, sliding after.</summary>
    public void SlideTo(Vector2 place)
    {
        var rt = (RectTransform)Transform;
        if (to == default && slide >= 1f && rt.AnchoredPosition == default)
        {
            rt.AnchoredPosition = to = place;
            return;
        }
        from = rt.AnchoredPosition;
        to = place;
        slide = 0f;
    }

    /// <summary>Grows in from nothing after <paramref name="delay"/> seconds.</summary>
    public void Enter(float delay) => Grow(0f, 1f, EnterSeconds, delay);

    /// <summary>Shrinks away, then switches off.</summary>
    public void Leave() => Grow(Transform.LocalScale.X, 0f, LeaveSeconds, 0f);

    private void Grow(float fromScale, float toScale, float seconds, float delay)
    {
        (growFrom, growTo, growSeconds, wait, grow) = (fromScale, toScale, seconds, delay, 0f);
        Scale(fromScale);
    }

    private void Scale(float scale)
    {
        Transform.LocalScale = new Vector3(scale, scale, 1);
        if (canvasGroup is not null) canvasGroup.Alpha = scale;
    }

    protected override void Update()
    {
        if (slide < 1f)
        {
            slide = Math.Min(1f, slide + Time.DeltaTime / SlideSeconds);
            ((RectTransform)Transform).AnchoredPosition = Vector2.Lerp(from, to, slide);
        }
        if (grow >= 1f) return;
        if (wait > 0f)
        {
            wait -= Time.DeltaTime;
            return;
        }
        grow = Math.Min(1f, grow + Time.DeltaTime / growSeconds);
        Scale(growFrom + (growTo - growFrom) * grow);
        if (grow >= 1f && growTo <= 0f) GameObject.SetActive(false);
    }

    /// <summary>The slot's reward flies to its bar.</summary>
    public void Fly()
    {
        if (slot is null || RewardEffectManager.instance is not { } effects) return;
        var coin = slot.rewardType == RewardType.Coin;
        var message = coin ? MessageKey.Player.UpdateCoinText : MessageKey.Player.UpdateTicketText;
        effects.ShowEffect(new GameEffectData
        {
            rewardType = coin ? RewardEffectType.Coin : RewardEffectType.Ticket,
            startPos = Transform.Position,
            easeIn = EaseCurves.InSine, easeIn2 = EaseCurves.InSine, easeOut = EaseCurves.InBack,
            endAction = () =>
            {
                AudioManager.instance?.PlaySfx(coin ? SoundSfx.CoinUpdate : SoundSfx.Protome);
                MessageSystem.TriggerEvent<Action?>(message, null);
            },
        }, Transform.Parent, coin ? 10 : Math.Min(slot.valueReward, 10), true);
    }
}
