using Ramparo.Engine.Input;
using Ramparo.Engine.Rendering;
using Ramparo.Engine.Text;

namespace Ramparo.Infrastructure.Boot;

/// <summary>What the executable (or a headless test) gives the game: where to draw, the pointer and keys, the font.</summary>
public sealed record GamePlatform(IRenderer Renderer, IInput Input, Font Font);
