/*
 * Exercises UIThemeChange on small groups built by hand, without any real screen. Group makes the
 * pictures and the decoration as separate objects, so the theme reaches them only through its own
 * lists. The tests then cover the look taken at the start, a switch over active and inactive
 * groups, and the order in which AllChilds lists a hierarchy. Host.Step has to run after a group
 * is made, before its look is checked.
 */
using Pinwood.Engine;
using Pinwood.Events.Theme;
using Pinwood.Frame.Data;
using Pinwood.Tests.Frame;

namespace Pinwood.Tests.Events.Theme;

/// <summary>The event look's switch over themed groups of pictures and decorations.</summary>
public sealed class EventThemeTests : FrameTest
{
    /// <summary>
    /// Both sprites share the white texture, so only a reference comparison tells them apart.
    /// </summary>
    private readonly Sprite plain = Sprite.Create(Texture.White);
    private readonly Sprite autumn = Sprite.Create(Texture.White);

    /// <summary>A themed group: a switched picture, a picture with no event look, and one decoration.</summary>
    private (UIThemeChange theme, Image switched, Image bare, GameObject decor) Group(string name)
    {
        var go = GameObject.Create(name);
        var switched = GameObject.Create(name + ".a").AddComponent<Image>();
        var bare = GameObject.Create(name + ".b").AddComponent<Image>();
        var decor = GameObject.Create(name + ".leaves");
        var theme = go.AddComponent(new UIThemeChange
        {
            themeChanges =
            [
                new ThemeChange { image = switched, themeDefault = plain, themeEvent = autumn },
                new ThemeChange { image = bare, themeDefault = plain },
            ],
            decors = [decor],
        });
        return (theme, switched, bare, decor);
    }

    /// <summary>
    /// The null row leaves the key unwritten and so pins the default, which is the plain look.
    /// </summary>
    [Theory]
    [InlineData(null, false)]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void AGroupTakesTheSavedChoiceWhenItStarts(int? saved, bool on)
    {
        if (saved is { } s) Prefs.SetInt(KeyUtils.EventThemeUI, s);
        var g = Group("Home");
        Host.Step();
        Assert.Same(on ? autumn : plain, g.switched.Sprite);
        // This picture has no themeEvent, so with the look on its sprite becomes null instead of
        // staying plain.
        Assert.Same(on ? null : plain, g.bare.Sprite);
        Assert.Equal(on, g.decor.ActiveSelf);
    }

    [Fact]
    public void TheSwitchChangesEveryActiveGroupAtOnceAndAnInactiveOneAtItsNextStart()
    {
        var home = Group("Home");
        var frame = Group("Frame");
        Host.Step();
        // Switching the group off before the change keeps it out of reach: its picture must still
        // be plain after the Set call below.
        frame.theme.GameObject.SetActive(false);
        EventTheme.Set(true);
        Assert.True(EventTheme.IsOn());
        Assert.Equal((autumn, true), (home.switched.Sprite, home.decor.ActiveSelf));
        Assert.Same(plain, frame.switched.Sprite);
        frame.theme.GameObject.SetActive(true);
        // This group is made while the look is on, so it takes the event sprite from the saved
        // choice. The last switch must then turn it back together with the older one.
        var later = Group("Window");
        Host.Step();
        Assert.Same(autumn, later.switched.Sprite);
        EventTheme.Set(false);
        Assert.Equal((plain, false, plain, false), (home.switched.Sprite, home.decor.ActiveSelf, later.switched.Sprite, later.decor.ActiveSelf));
    }

    [Fact]
    public void AllChildsWalksDepthFirstLeavingTheRootOut()
    {
        var root = GameObject.Create("root");
        var a = GameObject.Create("a");
        var a1 = GameObject.Create("a1");
        var b = GameObject.Create("b");
        a.Transform.SetParent(root.Transform);
        a1.Transform.SetParent(a.Transform);
        b.Transform.SetParent(root.Transform);
        // Placing a1 before b is what proves depth first, as a walk by levels would give a, b, a1.
        Assert.Equal(["a", "a1", "b"], UIThemeChange.AllChilds(root).Select(g => g.Name));
    }
}
