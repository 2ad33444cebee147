using Pinwood.Engine;

namespace Pinwood.Services.Ads;

/// <summary>
/// Draws the ad panels after every other drawing of the frame (the game's screens, the start-up backdrop), so
/// an ad or its cover is never hidden behind the game.
/// </summary>
public sealed class AdOverlaySystem : EngineSystem
{
    private static readonly List<OverlayItem> Items = new();
    private readonly RenderContext context = new();

    public override int Order => 5000;

    /// <summary>A full-screen ad or the break cover is up: the game's own input should ignore taps.</summary>
    public static bool BlocksInput
    {
        get
        {
            foreach (var item in Items)
                if (item.BlocksInput) return true;
            return false;
        }
    }

    internal static void Add(OverlayItem item)
    {
        if (Items.Contains(item)) return;
        Items.Add(item);
        Items.Sort((a, b) => a.SortingOrder.CompareTo(b.SortingOrder));
    }

    internal static void Remove(OverlayItem item) => Items.Remove(item);

    public override void Draw()
    {
        foreach (var item in Items.ToArray())
        {
            if (!item.IsVisible) continue;
            try { item.Draw(context); }
            catch (Exception e) { Log.Error($"Drawing {item} failed: {e.Message}"); }
        }
    }

    public override void Shutdown() => Items.Clear();
}
