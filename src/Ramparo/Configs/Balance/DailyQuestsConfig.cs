using System.Globalization;
using Ramparo.Engine.Content;

namespace Ramparo.Configs.Balance;

/// <summary>
/// The daily-quest table: rows of one day share a day number, days counted from 1 in ascending
/// order with none left out (any day below the last can be drawn, and a drawn day needs quests).
/// Each quest's line is a format text whose {0} receives the progress.
/// </summary>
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
            else if (Data[i].DayNumber > (i == 0 ? 1 : Data[i - 1].DayNumber + 1))
                yield return new ContentFault($"$.Data[{i}].DayNumber", $"day {(i == 0 ? 1 : Data[i - 1].DayNumber + 1)} has no quests");
            if (!IsProgressFormat(Data[i].Localization))
                yield return new ContentFault($"$.Data[{i}].Localization", "the text is not a format text with at most the placeholder {0}");
        }
    }

    private static bool IsProgressFormat(string text)
    {
        try
        {
            _ = string.Format(CultureInfo.InvariantCulture, text, "0/1");
            return true;
        }
        catch (FormatException)
        {
            return false;
        }
    }
}
