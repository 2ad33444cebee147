using Pinwood.Engine;
using Pinwood.Features;
using Pinwood.Features.Quests;
using Pinwood.Frame;

namespace Pinwood.Puzzle;

/// <summary>
/// Work done ahead on a worker thread while a level loads, once per run: the JSON reader learns the daily quests'
/// documents, which the quest manager first reads and saves a few seconds after start-up, often in the middle of a
/// move (its first look at a type costs milliseconds of reflection and compiling on the main thread), and the
/// framework's code that the quests' start runs over the quests' own kinds is compiled (it is not in the game's
/// ahead-of-time image; compiled code serves every thread). Only in-code samples, throwaway collections and the
/// shipped quest table are used; nothing of the player's is touched and nothing the game does changes.
/// </summary>
public static class PlayWarmUp
{
    private static int begun;

    /// <summary>Starts the work the first time a level loads; later calls do nothing.</summary>
    public static void Begin()
    {
        if (Interlocked.Exchange(ref begun, 1) == 1) return;
        Task.Run(LearnQuests);
    }

    private static void LearnQuests()
    {
        try
        {
            if (Resources.FullPath<TextAsset>(PathUtils.dailyQuestConfigDatas) is { } table)
                JsonFormat.TryDeserialize<DailyQuestConfigDatas>(File.ReadAllText(table), out _, out _);
            // one quest of each state, so the saved document's every field and enum is met
            var sample = new DailyQuestData { dateInitQuest = DateTime.Now, questIds = [0], receivedChest = { [0] = true } };
            foreach (var state in Enum.GetValues<QuestState>())
                sample.dailyQuest[(int)state] = QuestProgress.CreateInstance(new DailyQuestProgressData { type = ArchievementType.Spin }, 1, state, 0)!;
            StartWarmUp.Learn(sample);
            // the quest events' lists by subject, as the events' registration fills and reads them
            var bySubject = new Dictionary<SubjectType, object>();
            foreach (var subject in Enum.GetValues<SubjectType>()) bySubject[subject] = sample;
            bySubject.TryGetValue(SubjectType.None, out _);
            bySubject.Clear();
        }
        catch (Exception) { } // only a head start: the quest manager reports whatever is wrong when it reads them
    }
}
