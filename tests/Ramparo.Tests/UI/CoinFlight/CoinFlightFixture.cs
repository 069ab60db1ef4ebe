using System.Numerics;
using Ramparo.Engine.Randomness;
using Ramparo.Engine.Scenes;
using Ramparo.UI;
using Ramparo.Extensions;
using Ramparo.Global;
using Ramparo.UI.CoinFlight;
using Ramparo.UI.Panels;

namespace Ramparo.Tests.UI.CoinFlight;

/// <summary>
/// The interface with a mode's coin flights: the flight handler, the game's coin-flight panel
/// opened through the panel service, a counter near the top of the screen that answers every
/// target request, and a tower of the test's own for the won-level scatter. Frames are 1/40 s.
/// </summary>
internal sealed class CoinFlightFixture : IDisposable
{
    public CoinFlightFixture()
    {
        Ui = new UiFixture(c =>
        {
            c.Bind<IRandomService>().FromInstance(new RandomService(11));
            c.BindInterfacesAndSelfTo<CoinFlightHandler>();
            c.Bind<ICoinFlightRuntime>().FromInstance(Tower);
        }, null, []);
        Handler = Ui.Project.Container.Resolve<CoinFlightHandler>();
        Panel = Ui.Await("open the coin-flight panel", Ui.Panels.GetPanel<CoinsFlightPanel>(PanelName.CoinsFlightPanel));
        Counter = UIElements.Box("Counter", Ui.Factory.UIRoot, new Vector2(-300f, 800f), new Vector2(120f)).Transform;
        Handler.GeneralCoinsBarPosRequested += answer => answer(Counter);
        Handler.InLevelCoinsBarPosRequested += answer => answer(Counter);
        Handler.HardCurrencyBarPosRequested += answer => answer(Counter);
        Handler.XpCurrencyBarPosRequested += answer => answer(Counter);
        Ui.Driver.Frames(1);
    }

    public UiFixture Ui { get; }
    public CoinFlightHandler Handler { get; }
    public CoinsFlightPanel Panel { get; }
    public Transform Counter { get; }
    public TestTower Tower { get; } = new();

    /// <summary>Where the counter shows in the game world.</summary>
    public Vector2 CounterWorld => WorldPosition.Get(Counter);

    /// <summary>The flying icons now under the panel.</summary>
    public List<FlyingCoinController> Icons =>
        [.. Panel.Transform.Children.Select(static t => t.GameObject.GetComponent<FlyingCoinController>()).Where(static c => c != null).Select(static c => c!)];

    /// <summary>A scene object in the game world at <paramref name="position"/>.</summary>
    public Transform WorldObject(string name, Vector2 position)
    {
        var go = new GameObject(name, Ui.Host.Scenes.ActiveScene);
        go.Transform.Position = position;
        return go.Transform;
    }

    public void Dispose() => Ui.Dispose();

    /// <summary>The running tower as the test sets it.</summary>
    public sealed class TestTower : ICoinFlightRuntime
    {
        public Transform? TowerTransform { get; set; }
        public Transform? LastBlockTransform { get; set; }
        public BaseWindow? PreLevelPanel => null;
        public BaseWindow? GamePanel => null;
    }
}
