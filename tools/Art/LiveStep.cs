using Pinwood.Features.Daily;
using Pinwood.Features.Quests;
using Pinwood.Features.Spin;
using Pinwood.Features.WelcomeBack;
using Pinwood.Frame;
using Pinwood.Tools.Build;

namespace Pinwood.Tools.Art;

/// <summary>
/// Writes the live features' pictures ("Live/NAME"; the folder is cleared first) and their tables: the quest
/// table, the daily reward's cards and chests, the wheel's slots and the welcome-back tiers.
/// </summary>
public static class LiveStep
{
    public const string Folder = "Live";

    public static void Write(ContentWriter w)
    {
        w.Clear(Folder);
        foreach (var piece in LiveArt.All)
        {
            using var s = Paint.Render(piece);
            w.Write($"{Folder}/{piece.Name}.png", Paint.Png(s));
        }
        w.WriteJson(PathUtils.dailyQuestConfigDatas + ".json", DailyQuestConfigDatas.BuiltIn());
        w.WriteJson(PathUtils.dailyRewardDatas + ".json", DailyRewardDatasSO.BuiltIn());
        w.WriteJson(PathUtils.luckySpinConfig + ".json", LuckySpinConfig.BuiltIn());
        w.WriteJson(PathUtils.welcomeBackRewardConfig + ".json", WelcomeBackRewardConfig.BuiltIn());
    }
}
