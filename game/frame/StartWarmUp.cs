using System.Collections.Concurrent;
using System.Diagnostics;
using System.Text.Json;
using System.Text.Json.Nodes;
using Pinwood.Engine;
using Pinwood.Screens;

namespace Pinwood.Frame;

/// <summary>
/// Work done ahead on worker threads from the process start, while the main thread opens the preference store
/// and the window and then shows the loading screen: the JSON reader learns the saved documents read on the way
/// to the home screen (its first look at a type costs milliseconds of reflection and compiling), the text faces
/// are read, the sound effects are decoded, the pictures of the loading and home screens are read into the
/// resource cache (a picture's pixels are decoded as it first goes to the graphics card: the home's during the
/// loading show, a few a frame) and the home's animated pass medal is built. Nothing here changes what the game does: every item is only made ready earlier, and an item that fails
/// is left to the load that needs it, which reports it as before.
/// </summary>
public static class StartWarmUp
{
    /// <summary>The documents read before the first frame, in the order the start reads them.</summary>
    private static readonly Type[] BootDocuments =
    [
        typeof(Features.Spin.LuckySpinData), typeof(Features.BattlePassData), typeof(UiKitTable),
        typeof(Events.ProfileData), typeof(Events.LeaderboardSubData), typeof(Data.SettingsData), typeof(Data.NoadsTimeData),
    ];

    /// <summary>The documents the home screen reads as it opens.</summary>
    private static readonly Type[] HomeDocuments =
    [
        typeof(Data.LiveData), typeof(Data.LevelDataSave), typeof(Data.LiveOfferData), typeof(Economy.FreeSaleData),
        typeof(Economy.FlashSaleData), typeof(Events.Screw.ScrewChallengeData), typeof(Economy.LimitedOfferData),
        typeof(Economy.StarterPackData), typeof(Events.Seasonal.HalloweenEventData), typeof(Data.UnlimitRewardAndUndoData),
        typeof(Data.InventoryData), typeof(Features.Daily.DailyRewardData), typeof(Features.Quests.DailyQuestData),
        typeof(Data.TimeData), typeof(Data.DayOfflineData),
    ];

    /// <summary>The folders whose pictures the home screen shows as it opens (nearly all of each).</summary>
    private static readonly string[] HomeFolders = ["Home", "Icons", "Sales"];

    /// <summary>The pictures from other folders that the home screen and its greeting show as it opens.</summary>
    private static readonly string[] HomePictures =
    [
        "UI/panel", "UI/ribbon", "UI/button_close", "UI/card", "UI/badge", "UI/tooltip", "UI/tooltip_tail", "UI/button_green",
        "Offers/rays", "Offers/no_ads", "Offers/live_offer_button", "Shop/bundle_band", "Shop/shine", "Shop/chest",
        "Pass/button", "Pass/bar_back", "Pass/bar_fill", "Pass/badge", "Live/quest_button", "Live/gift_button", "Live/spin_button",
        "Daily/screw_button", "Daily/gold_screw", "Daily/tick", "Daily/lock", "Loss/bar_heart", "Loss/bar_heart_unlimited",
        "Boosters/lock", "Event/button", "Hud/hand", "Hud/tap_ring",
    ];

    /// <summary>The home's pictures read ahead, waiting to be decoded and sent to the graphics card during the loading show.</summary>
    private static readonly ConcurrentQueue<Texture> ForTheCard = new();
    private static volatile bool begun, decoded;

    /// <summary>The main thread's time per frame for sending pictures to the card while the loading screen shows.</summary>
    public static readonly TimeSpan SendBudget = TimeSpan.FromMilliseconds(2);

    /// <summary>
    /// Starts the work; it runs on its own and needs nothing back. The pictures and sounds are read only for a run
    /// that starts with the loading screen: a run started in another scene would only hold them in memory.
    /// </summary>
    public static void Begin(bool throughTheLoadingScreen)
    {
        Task.Run(ReadDocuments);
        if (!throughTheLoadingScreen) return;
        begun = true;
        Task.Run(DecodePictures);
    }

    /// <summary>
    /// Called as the loading screen is built: from the next frame on, the home's pictures read ahead go to the
    /// graphics card a few at a time, so that the home's first frame does not send them all at once. A run without
    /// a window, or without the head start, sends nothing.
    /// </summary>
    public static void SendPicturesDuringTheShow()
    {
        if (begun && Runtime.IsRunning && Runtime.Current.CanDraw) MainLoop.Post(SendSome);
    }

    // one step a frame, within the budget, until every picture read ahead is on the card
    private static void SendSome()
    {
        var watch = Stopwatch.StartNew();
        while (watch.Elapsed < SendBudget && ForTheCard.TryDequeue(out var texture))
            if (!texture.IsReleased) _ = texture.Gpu;
        if (!decoded || !ForTheCard.IsEmpty) MainLoop.Post(SendSome);
    }

    private static void ReadDocuments()
    {
        foreach (var type in BootDocuments) Learn(type);
        Quietly(() => _ = Fonts.Bold);
        Quietly(() => _ = Fonts.Regular);
        // the ads look at the network before the first frame; the first look is the slow one
        Quietly(() => _ = Services.Platform.NetworkReachability.IsOnline);
        Quietly(() => Features.BattlePassRemoteRewardData.TryParse(Features.BattlePassDefaultTable.Text, out _, out _));
        // the home checks that the current level has its file; any level teaches the reader the level's shape
        Quietly(() =>
        {
            var level = Resources.FullPath<TextAsset>(string.Format(System.Globalization.CultureInfo.InvariantCulture, PathUtils.level, 1));
            if (level is not null) JsonFormat.TryDeserialize<Puzzle.LevelData>(File.ReadAllText(level), out _, out _);
        });
        foreach (var type in HomeDocuments) Learn(type);
    }

    private static void Learn(Type type) => Quietly(() => Learn(Activator.CreateInstance(type)!));

    /// <summary>
    /// A round trip of the sample document, and the document tree the saved data is healed through: the reader
    /// then knows every field the sample fills. Failures are left to the real read.
    /// </summary>
    public static void Learn(object sample) => Quietly(() =>
    {
        var type = sample.GetType();
        var text = JsonSerializer.Serialize(sample, type, JsonFormat.Options);
        JsonSerializer.Deserialize(text, type, JsonFormat.Options);
        (JsonNode.Parse(text) as JsonObject)?.DeepClone().ToJsonString();
    });

    private static void DecodePictures()
    {
        try
        {
            foreach (var name in new[] { UiKit.LoadingBackdrop, UiKit.Logo, UiKit.LogoShine, UiKit.LoadingFrame, UiKit.LoadingFill })
                Quietly(() => Resources.Preload<Texture>("UI/" + name));
            // the sound effects that the audio manager loads at its start
            AudioSystem.RegisterLoaders();
            for (var i = 0; i < AudioManager.SfxCount; i++)
            {
                var sfx = (SoundSfx)i;
                Quietly(() => Resources.Preload<AudioClip>(PathUtils.SfxPath(sfx)));
            }
            foreach (var path in HomePicturePaths())
                Quietly(() =>
                {
                    if (Resources.Preload<Texture>(path) is { IsPlaceholder: false } texture) ForTheCard.Enqueue(texture);
                });
            // the home's pass button plays the medal's animation: its bones, clips and pictures are built once, here
            Quietly(() => Rig.Load(Features.BattlePassButtonView.IconRig));
        }
        catch (Exception) { } // only a head start, as below
        finally { decoded = true; }
    }

    private static List<string> HomePicturePaths()
    {
        var paths = new List<string>(HomePictures);
        foreach (var folder in HomeFolders)
        {
            var dir = Path.Combine(Resources.Root, folder);
            if (!Directory.Exists(dir)) continue;
            foreach (var file in Directory.EnumerateFiles(dir, "*.png").Order(StringComparer.Ordinal))
                paths.Add(folder + "/" + Path.GetFileNameWithoutExtension(file));
        }
        return paths;
    }

    private static void Quietly(Action work)
    {
        try { work(); }
        catch (Exception) { } // only a head start: the load that needs the item reports what is wrong with it
    }
}
