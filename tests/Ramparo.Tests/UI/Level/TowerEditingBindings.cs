using Ramparo.Configs;
using Ramparo.Configs.Balance;
using Ramparo.Configs.Levels;
using Ramparo.Data;
using Ramparo.Data.Progress;
using Ramparo.Engine.Content;
using Ramparo.Engine.Injection;
using Ramparo.Gameplay.Boosters;
using Ramparo.Gameplay.Core;
using Ramparo.Gameplay.Weapons;
using Ramparo.GeneralServices.Balance;
using Ramparo.GeneralServices.Wallet;
using Ramparo.Tests.Configs;
using Ramparo.Tests.Gameplay.PlayerTower;
using Ramparo.UI.CoinFlight;
using Ramparo.UI.Tutorial;

namespace Ramparo.Tests.UI.Level;

/// <summary>The mode services the pre-level screen's tower editing and coins-for-advert button ask for, bound into an interface fixture.</summary>
internal static class TowerEditingBindings
{
    /// <summary>What the screen's tower editing and coins-for-advert button ask of the mode.</summary>
    public static void Bind(Bindings b, ManualClock clock)
    {
        // Services that ask for the time get the caller's manual clock, so locks and countdowns
        // run out when the test says so.
        b.Bind<TimeProvider>().FromInstance(clock);
        b.Bind<IVersionBalanceSource>().FromInstance(new FixedVersionBalance(VersionBalance.Version2));
        b.Bind<IWeaponService>().FromInstance(new TestWeaponService());
        b.BindInterfacesTo<TowerSystemInteractionsService>().WithArguments(PlayerKeys.BlocksDataKey);
        b.Bind<TowerBlocksService>();
        // Real prices are read from the content folder beside the executable, so that folder must
        // be present in the test output.
        b.Bind<PriceBlocksService>().WithArguments(ContentFolder.BesideExecutable().Read<PriceBlocksList>());
        b.Bind<TutorialService>();
        b.Bind<ICoinFlightHandler>().To<CoinFlightHandler>();
        b.Bind<GeneralCoinsService>().WithArguments(PlayerKeys.SoftCurrencyRamparoKey);
        b.Bind<LevelSequenceService>().WithArguments(ContentFolder.BesideExecutable().Read<LevelSequenceList>());
        b.Bind<GeneralProgressService>();
        b.Bind<IBoosterEnabledState>().FromInstance(new NoBoosters());
        // The keys go in as total first, then best attempt. Both come from PlayerKeys, and the
        // button tests seed the same two.
        b.Bind<InLevelCoinsService>().WithArguments(PlayerKeys.TotalCoinsEarnedInLevel, PlayerKeys.MaxCoinsEarnedInLevel, new SoftCurrencyConfig());
    }

    private sealed class NoBoosters : IBoosterEnabledState
    {
        public bool IsBoosterEnabled(BoosterType type) => false;
    }
}
