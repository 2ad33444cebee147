/*
 * Drives toggles, a slider and a text field with injected pointer, key and text input, as a player
 * would. Input is queued by the Inject calls and handled in the next Step, so each action is
 * followed by a step before the control is read. Controls are placed at fixed positions, which the
 * click coordinates rely on.
 */
using System.Numerics;

namespace Pinwood.Engine.Tests.UI;

public class ControlTests
{
    [Fact]
    public void TogglesInAGroupKeepOneOn()
    {
        var f = new UiFixture();
        var group = f.Root.GameObject.AddComponent<ToggleGroup>();
        var a = UiFixture.ImageAt(f.Root, "a", 0, 0, 100, 100).GameObject.AddComponent<Toggle>();
        var b = UiFixture.ImageAt(f.Root, "b", 200, 0, 100, 100).GameObject.AddComponent<Toggle>();
        a.Group = group;
        b.Group = group;
        a.IsOn = true;
        // The point lies within b, which spans 200 to 300 across. Switching b on makes the group
        // switch a off.
        Input.InjectClick(new Vector2(250, 50));
        f.Host.Step();
        Assert.True(b.IsOn);
        Assert.False(a.IsOn);
        Input.InjectClick(new Vector2(250, 50)); // the only one on cannot be switched off
        f.Host.Step();
        Assert.True(b.IsOn);
        group.AllowSwitchOff = true;
        Input.InjectClick(new Vector2(250, 50));
        f.Host.Step();
        Assert.False(b.IsOn);
    }

    [Fact]
    public void SliderFollowsThePointerWithinItsRange()
    {
        var f = new UiFixture();
        var s = UiFixture.ImageAt(f.Root, "slider", 100, 100, 400, 50).GameObject.AddComponent<Slider>();
        s.MinValue = 0;
        s.MaxValue = 10;
        s.WholeNumbers = true;
        var seen = new List<float>();
        s.OnValueChanged.AddListener(seen.Add);
        Input.InjectClick(new Vector2(200, 125));
        f.Host.Step();
        // The track runs from 100 to 500, so x = 200 gives 2.5, which rounds up to 3.
        Assert.Equal(3f, s.Value); // a quarter of the way, rounded
        // The pointer ends far beyond the right edge, and the value stops at the maximum.
        f.Drag(new Vector2(200, 125), new Vector2(900, 125));
        Assert.Equal(10f, s.Value);
        Assert.Equal(3f, seen[0]);
        // The range also holds for values set by code, not just for dragging.
        s.Value = -5;
        Assert.Equal(0f, s.Value);
    }

    [Fact]
    public void TextFieldTakesTypingUpToItsLengthAndEndsOnATapElsewhere()
    {
        var f = new UiFixture();
        var box = UiFixture.ImageAt(f.Root, "box", 100, 100, 400, 100);
        var label = UiFixture.Rect((RectTransform)box.Transform, "text", 0, 0, 400, 100).GameObject.AddComponent<Label>();
        var field = box.GameObject.AddComponent<TextField>();
        field.TextLabel = label;
        field.MaxLength = 6;
        string? ended = null;
        field.OnEndEdit.AddListener(t => ended = t);

        // Text typed while the field has no focus is dropped, not kept for later.
        Input.InjectText("ignored");
        f.Host.Step();
        Assert.Equal("", field.Text);

        Input.InjectClick(new Vector2(150, 150));
        f.Host.Step();
        Assert.True(field.IsFocused);
        Input.InjectText("Woody\u0007Pine");
        f.Host.Step();
        Assert.Equal("WoodyP", field.Text); // control characters dropped, cut at six
        // Backspace leaves "Woody" and Home moves the caret to the front, so the next letter goes
        // in before the rest and fills the field to six again.
        Input.InjectKey(InputKey.Backspace);
        Input.InjectKey(InputKey.Home);
        f.Host.Step();
        Input.InjectText("O");
        f.Host.Step();
        Assert.Equal("OWoody", field.Text);
        Assert.Equal("OWoody", label.Text);

        Input.InjectClick(new Vector2(900, 900));
        f.Host.Step();
        Assert.False(field.IsFocused);
        Assert.Equal("OWoody", ended);
    }
}
