using Ramparo.Engine.Content;

namespace Ramparo.Configs.Balance;

/// <summary>The daily-quest table: rows of one day share a day number, days counted from 1 in ascending order.</summary>
public sealed class DailyQuestsConfig : IContentFile, ICheckedContent
{
    public static string ContentPath => "Configs/DailyQuestsConfig.json";

    public required List<DailyQuestData> Data;

    public IEnumerable<ContentFault> Faults()
    {
        if (Data.Count == 0)
            yield return new ContentFault("$.Data", "the table has no quests");
        for (var i = 0; i < Data.Count; i++)
        {
            if (Data[i].DayNumber < 1)
                yield return new ContentFault($"$.Data[{i}].DayNumber", "days are counted from 1");
            else if (i > 0 && Data[i].DayNumber < Data[i - 1].DayNumber)
                yield return new ContentFault($"$.Data[{i}].DayNumber", "the days are not in ascending order");
        }
    }
}
