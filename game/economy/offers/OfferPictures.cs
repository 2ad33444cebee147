using System.Numerics;
using Pinwood.Engine;
using Pinwood.Screens;

namespace Pinwood.Economy;

/// <summary>The pictures of the offer windows and of the live offer's home button, under "Offers/".</summary>
public static class OfferPictures
{
    public const string Folder = "Offers";

    public const string Rays = "rays";
    public const string LightOn = "light_on";
    public const string LightOff = "light_off";
    public const string NoAds = "no_ads";
    public const string HeartInfinity = "heart_infinity";
    public const string Stopwatch = "stopwatch";
    public const string LiveOfferButton = "live_offer_button";

    public static Sprite Get(string name) => ScreenPictures.Get(Folder + "/" + name);

    /// <summary>The picture on a new rectangle; drawn whole, keeping its shape, and clear when missing.</summary>
    public static Image Place(Transform parent, string name, Vector2 size, Vector2? anchor = null, Vector2? position = null) =>
        ScreenPictures.Place(parent, Folder + "/" + name, size, anchor, position);
}
