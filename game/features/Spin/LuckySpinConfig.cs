using Pinwood.Economy;
using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Puzzle;
using static Pinwood.Features.RewardLines;

namespace Pinwood.Features.Spin;

/// <summary>
/// The wheel's reward table, slot i holding reward i. A spin draws a slot by the width of its roll range, so
/// a table whose ranges leave a gap (or a slot with nothing to grant) still lands only on slots that grant.
/// </summary>
public sealed class LuckySpinConfig
{
    /// <summary>Full turns the wheel makes past its resting angle.</summary>
    public const float ExtraTurns = 6 * 360f;

    public List<LuckySpinRewardConfig> luckySpinRewardConfigs = new();

    /// <summary>The table as it ships; the content build writes it to the data file.</summary>
    public static LuckySpinConfig BuiltIn() => new()
    {
        luckySpinRewardConfigs =
        [
            Slot(0, 25, Coin(20)),
            Slot(25, 35, Booster(BoosterType.Undo, 1)),
            Slot(35, 55, Coin(50)),
            Slot(55, 65, Booster(BoosterType.MoreTime, 1)),
            Slot(65, 75, Ticket(1)),
            Slot(75, 85, Booster(BoosterType.Unscrew, 1)),
            Slot(85, 95, Coin(100)),
            Slot(95, 100, Booster(BoosterType.Skip, 1)),
        ],
    };

    private static LuckySpinRewardConfig Slot(int start, int end, ResourcesData line) =>
        new() { startRate = start, endRate = end, resourcesConfigs = [new ResourcesConfig { resourcesDatas = [line] }] };

    /// <summary>The shipped table; the built-in one (logged) when the file is missing or grants nothing.</summary>
    public static LuckySpinConfig Load()
    {
        var table = LoadResourceController.LoadFromResource<LuckySpinConfig>(PathUtils.luckySpinConfig, " ");
        if (table is not null && table.luckySpinRewardConfigs.Sum(s => s?.Weight ?? 0) > 0)
        {
            if (!table.CoversAllRolls() && OncePerRun.First("spin table gaps"))
                Logger.LogError($"The wheel's table '{PathUtils.luckySpinConfig}' does not cover the rolls 0 to 99 exactly; each slot is drawn by the width of its range");
            return table;
        }
        if (OncePerRun.First("spin table"))
            Logger.LogError($"The wheel's table '{PathUtils.luckySpinConfig}' is missing or grants nothing; the built-in one is used");
        return BuiltIn();
    }

    /// <summary>True when the ranges follow each other from 0 to 100 with no gap or overlap.</summary>
    public bool CoversAllRolls()
    {
        var next = 0;
        foreach (var slot in luckySpinRewardConfigs)
        {
            if (slot is null || slot.startRate != next || slot.endRate < slot.startRate) return false;
            next = slot.endRate;
        }
        return next == 100;
    }

    public int SlotCount => luckySpinRewardConfigs.Count;

    /// <summary>A slot drawn by weight; -1 when no slot grants anything.</summary>
    public int Draw(SeededRandom random)
    {
        var total = luckySpinRewardConfigs.Sum(s => s?.Weight ?? 0);
        if (total <= 0) return -1;
        var roll = random.Range(0, total);
        for (var i = 0; i < luckySpinRewardConfigs.Count; i++)
        {
            var weight = luckySpinRewardConfigs[i]?.Weight ?? 0;
            if (roll < weight) return i;
            roll -= weight;
        }
        return -1;
    }

    /// <summary>Degrees between slot centres on a wheel of <paramref name="slots"/> slots.</summary>
    public static float SlotStep(int slots) => 360f / Math.Max(1, slots);

    /// <summary>
    /// The resting angles that show slot i under the pointer: slot i is drawn i steps clockwise from the top, so
    /// the wheel turns i steps back; a margin keeps the pointer off the slot's edges.
    /// </summary>
    public static LuckyWheelConfig WheelRange(int slot, int slots)
    {
        var step = SlotStep(slots);
        var centre = slot * step;
        return new LuckyWheelConfig(centre - step * 0.35f, centre + step * 0.35f);
    }

    /// <summary>The slot under the pointer at a resting angle.</summary>
    public static int SlotAt(float angle, int slots)
    {
        var step = SlotStep(slots);
        var a = ((angle % 360f) + 360f) % 360f;
        return (int)MathF.Round(a / step) % Math.Max(1, slots);
    }
}
