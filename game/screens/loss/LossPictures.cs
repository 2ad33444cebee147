using System.Numerics;
using Pinwood.Engine;

namespace Pinwood.Screens;

/// <summary>
/// The pictures of the lose, level-failed, give-up and more-lives windows and of the lives bar, under "Loss/".
/// A missing picture gives one logged error and a clear stand-in, so the window still opens and works.
/// </summary>
public static class LossPictures
{
    public const string Folder = "Loss";

    public const string Clock = "clock";
    public const string HeartBroken = "heart_broken";
    public const string HeartBig = "heart_big";
    public const string Glow = "glow";
    public const string AdMark = "ad_mark";
    public const string TicketMark = "ticket_mark";
    public const string CoinMark = "coin_mark";
    public const string BarHeart = "bar_heart";
    public const string BarHeartUnlimited = "bar_heart_unlimited";

    /// <summary>The picture of the name; a clear stand-in when it is missing.</summary>
    public static Sprite Get(string name) => ScreenPictures.Get(Folder + "/" + name);

    /// <summary>True for the stand-in of a missing picture (drawn clear by <see cref="Place"/>).</summary>
    public static bool IsMissing(Sprite sprite) => ScreenPictures.IsMissing(sprite);

    /// <summary>The picture on a new rectangle; drawn whole, keeping its shape, and clear when missing.</summary>
    public static Image Place(Transform parent, string name, Vector2 size, Vector2? anchor = null, Vector2? position = null) =>
        ScreenPictures.Place(parent, Folder + "/" + name, size, anchor, position);
}
