using Ramparo.Configs.Balance;

namespace Ramparo.Tools.Configs;

/// <summary>The daily-quest sheet: every row a quest, in sheet order.</summary>
public sealed class DailyQuestsContainer
{
    public List<DailyQuestData> Data = [];
}
