using Ramparo.Engine.Headless;
using Ramparo.Engine.Sprites;
using Ramparo.UI;
using Ramparo.UI.Buffs;

namespace Ramparo.Tests.UI;

/// <summary>The engine's shapes, the interface's and the abilities' sprites baked once for headless tests, for templates made before a fixture.</summary>
internal static class TestAtlas
{
    public static SpriteAtlas Engine { get; } = BuffSprites.AddTo(UISprites.AddTo(EngineSprites.AddTo(new SpriteCatalogue()))).Build(new HeadlessRenderer());
}
