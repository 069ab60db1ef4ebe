using System.Numerics;
using Ramparo.Engine.Scenes;
using Ramparo.Engine.Sprites;
using Ramparo.Engine.UI;
using Ramparo.Global;
using Ramparo.Infrastructure.UI;
using Ramparo.UI.CoinFlight;

namespace Ramparo.UI.Panels;

/// <summary>
/// The coin-flight layer: a full-screen panel above the mode's other panels (under the final
/// curtain) that takes no touch, with one icon template per coin kind and a warm glow that backs
/// the after-defeat burst at the centre of the screen.
/// </summary>
public sealed class CoinsFlightPanelTemplate(SpriteAtlas atlas) : PanelTemplate<CoinsFlightPanel>
{
    /// <summary>Over every panel of a mode, under the final curtain.</summary>
    public const int SortingOrder = 50;

    /// <summary>Seconds of a straight flight per world unit: about 0.7 s from the middle of the screen to a counter at its top.</summary>
    private const float FlightSecondsPerUnit = 0.07f;

    public override string Name => nameof(CoinsFlightPanel);

    public override int Id => (int)PanelName.CoinsFlightPanel;

    protected override void BuildWindow(GameObject root, CanvasGroup group, CoinsFlightPanel window)
    {
        window.showDuration = 0.2f;
        window.hideDuration = 0.2f;
        group.Interactable = false;
        group.BlocksRaycasts = false;
        var canvas = root.AddComponent<Canvas>();
        canvas.OverrideSorting = true;
        canvas.SortingOrder = SortingOrder;

        window.back = BuildBacking(root.Transform);
        window.coinsTemplates =
        [
            new FlyingCoinTemplate(atlas, "Coin", UISprites.Coin, 84f, FlightSecondsPerUnit),
            new FlyingCoinTemplate(atlas, "MiniCoin", UISprites.Coin, 56f, FlightSecondsPerUnit),
            new FlyingCoinTemplate(atlas, "SavedCoin", UISprites.Coin, 96f, FlightSecondsPerUnit),
            new FlyingCoinTemplate(atlas, "Gem", UISprites.Gem, 88f, FlightSecondsPerUnit),
            new FlyingCoinTemplate(atlas, "WonCoin", UISprites.Coin, 96f, FlightSecondsPerUnit),
            new FlyingCoinTemplate(atlas, "Experience", UISprites.Experience, 72f, FlightSecondsPerUnit, delay: 0.15f),
        ];
    }

    /// <summary>A soft golden glow behind the saved coins; it shows over the hidden panel as they do.</summary>
    private BaseWindow BuildBacking(Transform parent)
    {
        var element = UIElements.Box("Back", parent, Vector2.Zero, new Vector2(900f));
        element.AddImage(atlas[EngineSprites.SoftDot], UIPalette.Gold.WithAlpha(0.45f), raycastTarget: false);
        var group = element.GameObject.AddComponent<CanvasGroup>();
        group.IgnoreParentGroups = true;
        group.Alpha = 0f;
        group.Interactable = false;
        group.BlocksRaycasts = false;
        var back = element.GameObject.AddComponent<DefaultWindow>();
        back.showDuration = 0.25f;
        back.hideDuration = 0.35f;
        return back;
    }
}
