using Pinwood.Engine;
using Pinwood.Frame;

namespace Pinwood.Screens;

/// <summary>
/// Switches the touches of its scene's canvases with the <see cref="TouchLock"/>: off while any hold is in
/// force, on again when the last one goes. One sits in each content scene; the scene's touches come back
/// when it is unloaded, so a scene never leaves a switch behind.
/// </summary>
public sealed class CanvasTouchSwitch : Component
{
    private Scene? scene;

    protected override void OnEnable()
    {
        scene = GameObject.Scene;
        MessageSystem.StartListening<bool>(MessageKey.GameConsole.EnableCanvasRaycast, Apply);
        Apply(!TouchLock.IsLocked);
    }

    protected override void OnDisable()
    {
        MessageSystem.StopListening<bool>(MessageKey.GameConsole.EnableCanvasRaycast, Apply);
        if (scene is not null) UIInput.SetSceneRaycast(scene, true);
    }

    // The lock itself decides, whatever the message says: a message sent by hand can neither give touches
    // back while a hold is in force nor take them away behind the lock's back.
    private void Apply(bool _)
    {
        if (scene is null) return;
        UIInput.SetSceneRaycast(scene, !TouchLock.IsLocked);
    }
}
