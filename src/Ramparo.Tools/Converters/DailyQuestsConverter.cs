using Ramparo.Configs.Balance;
using Ramparo.Engine;
using Ramparo.Feature.DailyQuests;
using Ramparo.GeneralServices.Wallet;
using Ramparo.Tools.Configs;

namespace Ramparo.Tools.Converters;

/// <summary>The daily-quest sheet: every row one quest, kept in sheet order, a row of empty cells included.</summary>
public sealed class DailyQuestsConverter(BalanceSpreadsheet spreadsheet, HttpClient http, IEngineConsole console)
    : UnversionedSheetConverter<DailyQuestsContainer>(spreadsheet, http, console)
{
    private const string DEVELOPMENT_SHEET = "DailyQuests";

    protected override string SheetName => DEVELOPMENT_SHEET;

    public override DailyQuestsContainer ParseConfigCsvInline(string text, string source) => ParseConfigCsvInline(text, source, null);

    /// <summary>As <see cref="ParseConfigCsvInline(string, string)"/>; <paramref name="sheetRows"/>, when given, receives the sheet row of each quest in the quests' order.</summary>
    public DailyQuestsContainer ParseConfigCsvInline(string text, string source, List<int>? sheetRows)
    {
        var container = new DailyQuestsContainer();
        ReadSheet(text, source, row =>
        {
            container.Data.Add(ParseRecord(row));
            sheetRows?.Add(row.Number);
            return true;
        });
        return container;
    }

    public static DailyQuestData ParseRecord(SheetRow row)
    {
        var day = row.Read("DAY", ParseExtension.TryParseToInt);
        var goalType = GoalType(row.Text("GOAL_TYPE"));
        var goalCount = row.Read("GOAL_COUNT", ParseExtension.TryParseToInt);
        var rewardType = RewardType(row.Text("REWARD_TYPE"));
        var rewardCount = row.Read("REWARD_COUNT", ParseExtension.TryParseToInt);
        var localization = row.Text("LOCALIZATION");
        return new DailyQuestData
        {
            DayNumber = day,
            GoalCount = goalCount,
            RewardCount = rewardCount,
            Localization = localization,
            CurrencyType = rewardType,
            DailyQuestGoalType = goalType,
        };
    }

    /// <summary>The sheet's reward words; every other word pays nothing.</summary>
    public static CurrencyType RewardType(string word) => word switch
    {
        "EXPERIENCE" => CurrencyType.Dust,
        "GEM" => CurrencyType.HardCurrency,
        _ => CurrencyType.None,
    };

    /// <summary>The sheet's goal words, in capitals with their blanks; every other word is no goal.</summary>
    public static DailyQuestGoalType GoalType(string word) => word switch
    {
        "ADS REWARD" => DailyQuestGoalType.AdsReward,
        "ENEMY" => DailyQuestGoalType.Enemy,
        "SPAWN POINT" => DailyQuestGoalType.SpawnPoint,
        "GOLD" => DailyQuestGoalType.Gold,
        "LEVEL" => DailyQuestGoalType.Level,
        "ENERGY" => DailyQuestGoalType.Energy,
        "SAW" => DailyQuestGoalType.Saw,
        "FLAMETHROWER" => DailyQuestGoalType.Flamethrower,
        "MACHINE GUN" => DailyQuestGoalType.MachineGun,
        "GRENADE" => DailyQuestGoalType.Grenade,
        _ => DailyQuestGoalType.None,
    };
}
