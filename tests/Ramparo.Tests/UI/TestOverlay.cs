using Ramparo.Engine;
using Ramparo.Engine.Headless;
using Ramparo.Engine.Input;
using Ramparo.Engine.Sprites;
using Ramparo.Engine.Text;
using Ramparo.Engine.UI;

namespace Ramparo.Tests.UI;

/// <summary>The engine's debug overlay over the headless renderer, for tests that bind or draw on it.</summary>
internal static class TestOverlay
{
    public static DebugOverlay Create(GameHost host, IInput input)
    {
        var renderer = new HeadlessRenderer();
        return new DebugOverlay(host, renderer, input, TestAtlas.Engine[EngineSprites.White], new TextPainter(HeadlessFont.Create(renderer, GlyphSet.Latin())));
    }
}
