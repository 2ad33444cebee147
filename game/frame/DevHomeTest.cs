using Pinwood.Engine;

namespace Pinwood.Frame;

/// <summary>
/// The developer strip of the home screen. It exists only in the Unlock and Lock build states. Its two buttons,
/// open the lucky spin and complete all daily quests, come with those features.
/// </summary>
public sealed class DevHomeTest : Component
{
    protected override void OnEnable() => DevPanels.KeepOrHide(GameObject);
}
