/*
 * Builds an ability service from default-constructed configuration, for tests whose subject merely
 * needs one to hold or call. The two lazy services throw InvalidOperationException as soon as
 * their Value is read, so a test that strays into offering or taking an ability stops there with a
 * message saying which of the two happened.
 */
using Ramparo.Buffs;
using Ramparo.Data;
using Ramparo.Engine;
using Ramparo.Engine.Injection;
using Ramparo.Engine.Randomness;
using Ramparo.Engine.Storage;
using Ramparo.Gameplay.BuffHandler;
using Ramparo.Gameplay.Weapons;
using Ramparo.Gameplay.Weapons.Configs;

namespace Ramparo.Tests.Buffs;

/// <summary>A mode's ability service that knows no ability, for tests of services that only call into it.</summary>
internal static class TestBuffs
{
    public static BuffService None(GameHost host, IKeyValueStore store, IInstantiator container) => new(
        new BuffConfigsList(),
        new WeaponBuffSlotsConfig(),
        PlayerKeys.ClassicModeBuffsDataKey,
        store,
        new RecordingConsole(),
        new RandomService(1),
        host.Waits,
        new Lazy<WeaponService>(() => throw new InvalidOperationException("No ability is offered in these tests.")),
        new Lazy<BuffInteractionService>(() => throw new InvalidOperationException("No ability is taken in these tests.")),
        new NoPanels(),
        container,
        new BuffFixture.RecordingRateUs());
}
