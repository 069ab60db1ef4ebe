using Ramparo.Engine.Headless;
using Ramparo.Engine.Sprites;

namespace Ramparo.Tests.UI;

/// <summary>The engine's shapes baked once for headless tests, for templates made before a fixture.</summary>
internal static class TestAtlas
{
    public static SpriteAtlas Engine { get; } = EngineSprites.AddTo(new SpriteCatalogue()).Build(new HeadlessRenderer());
}
