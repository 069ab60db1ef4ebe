using Ramparo.Engine.Rendering;
using Ramparo.Engine.Text;

namespace Ramparo.Engine.UI;

/// <summary>What graphics draw with: the renderer, the white sprite for plain fills and the default text painter.</summary>
internal readonly record struct UiDrawContext(IRenderer Renderer, Sprite White, TextPainter? Text, List<SpriteQuad> Scratch);
