using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Frame.Data;

namespace Pinwood.Puzzle;

/// <summary>Dresses a screw's rig in the player's screw skin when it starts: skin n is the rig's skin named "-(n + 1)".</summary>
public sealed class LoadScrewSkin : Component
{
    public RigRenderer? skeleton;

    protected override void Start() => LoadSkin();

    /// <summary>The rig's skin name for a screw skin.</summary>
    public static string SkinName(int screwSkin) => string.Format(System.Globalization.CultureInfo.InvariantCulture, "-{0}", screwSkin + 1);

    public void LoadSkin()
    {
        if (skeleton is null || !IsAlive(skeleton)) return;
        var name = SkinName(DataPlayer.GetModule<PlayerSkinsData>().GetIDSkinIsUsing(SkinType.Screw));
        if (!skeleton.SetSkin(name)) Logger.LogWarning($"The screw rig has no skin '{name}'; it keeps the one it has");
    }
}
