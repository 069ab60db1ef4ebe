/*
 * Measures a host tick over a screen of cards, once left alone and once with one label changed
 * beforehand. SetUp creates the layout and draw systems for the host, builds the cards under a
 * grid and ticks five times, so the first layouts are done before measuring. Both benchmarks use
 * the same canvas, and FrameWithRelayout differs from StableFrame only by the text it sets through
 * _changing.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Ramparo.Engine;
using Ramparo.Engine.Headless;
using Ramparo.Engine.Rendering;
using Ramparo.Engine.Scenes;
using Ramparo.Engine.Text;
using Ramparo.Engine.UI;

namespace Ramparo.Bench.UI;

/// <summary>
/// One frame of a 300-element screen (a grid of 60 cards: frame, icon, tagged label, fill bar,
/// button): a stable frame, and a frame whose layout is redone because a label changed.
/// </summary>
[MemoryDiagnoser]
public class UiScreenBenchmark
{
    private GameHost _host = null!;
    private TextLabel _changing = null!;
    private int _n;

    [GlobalSetup]
    public void SetUp()
    {
        _host = new GameHost();
        _host.Rendering.Screen.SetWindowSize(new Vector2(1080, 1920));
        var renderer = new HeadlessRenderer();
        _host.Ui.DefaultFont = new TextPainter(HeadlessFont.Create(renderer, GlyphSet.Game()));
        var white = new Sprite("white", new TextureId(900), new Vector2(8), new Rect(0, 0, 8, 8), 8, new Vector2(0.5f), SpriteBorder.All(2));
        // Neither instance is kept here: both are created for what their constructors do with the
        // host.
        _ = new UiLayoutSystem(_host);
        _ = new UiDrawSystem(_host, renderer, white);
        var canvas = Canvas.CreateScreenCanvas(_host.Scenes.ActiveScene, "Shop");
        var grid = new GameObject("Grid", canvas.Transform).AddComponent<RectTransform>().Stretch(30, 30, 30, 30);
        var layout = grid.GameObject.AddComponent<GridLayoutGroup>();
        layout.CellSize = new Vector2(190, 150);
        layout.Spacing = new Vector2(12, 12);
        for (int i = 0; i < 60; i++)
        {
            var card = new GameObject("Card", grid.Transform).AddComponent<RectTransform>();
            card.GameObject.AddComponent<Image>().Type = ImageType.Sliced;
            card.GameObject.AddComponent<Button>();
            var icon = new GameObject("Icon", card.Transform).AddComponent<RectTransform>().Place(new Vector2(0.5f, 1f), new Vector2(0, -10), new Vector2(64, 64));
            icon.GameObject.AddComponent<Image>();
            var label = new GameObject("Price", card.Transform).AddComponent<RectTransform>().Stretch(8, 30, 8, 80);
            var text = label.GameObject.AddComponent<TextLabel>();
            text.Text = $"<#FFD23F>{i * 25}</color> coins";
            text.FontSize = 30;
            // Overwritten on every pass, so it ends as the label of the last card, which starts at
            // 1475 coins.
            _changing = text;
            var bar = new GameObject("Bar", card.Transform).AddComponent<RectTransform>().Place(new Vector2(0.5f, 0f), new Vector2(0, 8), new Vector2(150, 14));
            var fill = bar.GameObject.AddComponent<Image>();
            fill.Type = ImageType.Filled;
            // Fills run from 0 to 59/60, so the bars differ from card to card.
            fill.FillAmount = i / 60f;
        }
        for (int i = 0; i < 5; i++)
            _host.Tick(1f / 60f);
    }

    [Benchmark]
    public void StableFrame() => _host.Tick(1f / 60f);

    [Benchmark]
    public void FrameWithRelayout()
    {
        // The low bit of _n alternates the two texts, starting with 99, so each call really
        // changes the label and its length; setting an equal text could leave the layout
        // untouched.
        _changing.Text = (_n++ & 1) == 0 ? "<#FFD23F>99</color> coins" : "<#FFD23F>100</color> coins";
        _host.Tick(1f / 60f);
    }
}
