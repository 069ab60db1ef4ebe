namespace Ramparo.Global;

/// <summary>
/// The key of every panel: the id on the panel template's <c>IDComponent</c>, the name hash of
/// the template object's name. The loading, rate-us, final-curtain and buff-choice templates carry
/// their key as a stored id.
/// </summary>
public enum PanelName
{
    Debug = -2022932033,
    LoadingGame = 377587891,
    Toolbar = 549092664,
    CoinsFlightPanel = 547593149,
    BadConnection = 264634503,
    RateUsPopUp = 704285356,
    Tutorial = 592717711,
    CoinsX2PopUp = 2146350376,
    RamparoGamePanel = 405961296,
    FinalCurtain = 705308153,
    BossPreLevelPanel = 539499108,
    BossGamePanel = 376295072,
    GameRewardsPanel = 533844407,
    RoadMap = 814113717,
    ConversionPanel = -942007757,
    Story = -2011200642,
    ChooseBuffPanel = 1789580416,
    DailyQuest = -1917413619,
}
