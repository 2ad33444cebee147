using Pinwood.Engine;

namespace Pinwood.Puzzle;

/// <summary>Plays the screw rig's clips.</summary>
public static class SkeletalAnimTools
{
    /// <summary>Plays a clip from its start; smooth keeps the current pose as the starting point instead of the set-up pose.
    /// A clip the rig lacks is an error for the caller.</summary>
    public static void SetAnimation(RigRenderer skeleton, string aniName, bool isLoop, bool smooth)
    {
        if (!skeleton.HasClip(aniName)) throw new KeyNotFoundException($"The rig has no clip '{aniName}'");
        if (!smooth) skeleton.SetToSetupPose();
        skeleton.Play(aniName, isLoop);
    }

    /// <summary>The clip's length times the renderer's time scale.</summary>
    public static float GetAnimationDuration(RigRenderer skeleton, string animationName) =>
        (skeleton.GetDuration(animationName) ?? throw new KeyNotFoundException($"The rig has no clip '{animationName}'")) * skeleton.TimeScale;

    public static void StopAnimation(RigRenderer skeleton) => skeleton.Stop();
}
