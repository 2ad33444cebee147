namespace Pinwood.Engine;

/// <summary>The keys the engine reads for editing text; the back button has its own flag.</summary>
public enum InputKey
{
    Backspace,
    Delete,
    Left,
    Right,
    Home,
    End,
    Enter,
}
