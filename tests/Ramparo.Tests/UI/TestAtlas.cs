using Ramparo.Engine.Headless;
using Ramparo.Engine.Sprites;
using Ramparo.UI;

namespace Ramparo.Tests.UI;

/// <summary>The engine's shapes and the interface's sprites baked once for headless tests, for templates made before a fixture.</summary>
internal static class TestAtlas
{
    public static SpriteAtlas Engine { get; } = UISprites.AddTo(EngineSprites.AddTo(new SpriteCatalogue())).Build(new HeadlessRenderer());
}
