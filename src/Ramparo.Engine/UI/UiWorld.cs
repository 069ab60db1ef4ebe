using Ramparo.Engine.Text;

namespace Ramparo.Engine.UI;

/// <summary>The live canvases of one host (they register while enabled and active), for layout, input and drawing.</summary>
public sealed class UiWorld
{
    private readonly List<Canvas> _canvases = [];
    private long _sequence;

    /// <summary>Every live canvas, root or nested, in the order they were enabled.</summary>
    public IReadOnlyList<Canvas> Canvases => _canvases;

    /// <summary>The font labels use unless they name their own; set when the backend has loaded it.</summary>
    public TextPainter? DefaultFont { get; set; }

    /// <summary>The plain white sprite images without a sprite are drawn with (set by the draw system).</summary>
    public Rendering.Sprite? White { get; internal set; }

    internal void Add(Canvas canvas)
    {
        canvas.Sequence = ++_sequence;
        _canvases.Add(canvas);
    }

    internal void Remove(Canvas canvas) => _canvases.Remove(canvas);
}
