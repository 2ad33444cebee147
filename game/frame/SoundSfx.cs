/*
 * Numbers the clips for code that walks them by index: StartWarmUp casts 0 up to
 * AudioManager.SfxCount to this type to preload each path, so None at -1 stays outside that loop.
 */
namespace Pinwood.Frame;

/// <summary>The game's sound effects; each value is the index of its clip.</summary>
public enum SoundSfx
{
    None = -1,
    Click = 0,
    WoodCollision = 1,
    FireWork = 2,
    Win = 3,
    ClickGetCoin = 4,
    CoinUpdate = 5,
    WoodHard = 6,
    CollectTarget = 7,
    ScrewOut = 8,
    Protome = 9,
    Woosh = 10,
    OpenGift = 11,
    ScrewIn = 12,
    Lose = 13,
    Warning = 14,
    Rewind = 15,
    Unscrew = 16,
    MoreTime = 17,
    ShapeCollect = 18,
    OpenPopup = 19,
    GiftFullProgress = 20,
    Spin = 21,
    CollectReward = 22,
    TimeOut = 23,
    RingRing = 24,
    GetScrew = 25,
    ShapeDestroy = 26,
}
