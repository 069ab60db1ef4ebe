namespace Ramparo.Engine.UI;

/// <summary>The live canvases of one host (they register while enabled and active), for layout, input and drawing.</summary>
public sealed class UiWorld
{
    private readonly List<Canvas> _canvases = [];
    private long _sequence;

    /// <summary>Every live canvas, root or nested, in the order they were enabled.</summary>
    public IReadOnlyList<Canvas> Canvases => _canvases;

    internal void Add(Canvas canvas)
    {
        canvas.Sequence = ++_sequence;
        _canvases.Add(canvas);
    }

    internal void Remove(Canvas canvas) => _canvases.Remove(canvas);
}
