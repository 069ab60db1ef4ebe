/*
 * Lays out a string into lines and draws them run by run, keeping the lines until something they
 * depend on changes. Setters that affect layout end in Touch, which raises a version number and
 * marks the layout dirty. EnsureLines compares that version, the font size and the rectangle's
 * size with the last key, and only on a difference picks the drawn size and has TextWrap fill the
 * line list. OnDraw then crosses those lines with the colour runs from Reparse. Line and run
 * positions both index the plain text, so the two must come from the same parse.
 */
using System.Numerics;
using Ramparo.Engine.Rendering;
using Ramparo.Engine.Text;

namespace Ramparo.Engine.UI;

/// <summary>
/// A text drawn in its element's rectangle: size, colour, alignment, wrapping at the rectangle's
/// width, best fit (the largest size between <see cref="MinSize"/> and <see cref="MaxSize"/> that
/// fits), an outline, and colour tags (see <see cref="RichText"/>). It tells layouts its size:
/// preferred width unwrapped, preferred height at the settled width.
/// </summary>
public sealed class TextLabel : Graphic, ILayoutElement
{
    private readonly List<ColorRun> _runs = [];
    private readonly List<TextLine> _lines = [];
    /// <summary>
    /// Separate from the drawn lines, so that a layout query at the plain font size does not
    /// overwrite lines cached at the fitted size.
    /// </summary>
    private readonly List<TextLine> _measured = [];
    private string _text = "";
    private string _plain = "";
    private float _fontSize = 36f;
    private bool _richText = true;
    private bool _wrap = true;
    private bool _bestFit;
    private float _minSize = 10f;
    private float _maxSize = 72f;
    private float _lineSpacing = 1f;
    private TextPainter? _font;
    /// <summary>
    /// The inputs of the cached lines. The version starts at 0, so the -1 here makes the first
    /// comparison fail and forces a layout.
    /// </summary>
    private (float Width, float Height, float Size, int Version) _linesKey = (-1, -1, -1, -1);
    private int _version;
    private float _fittedSize;

    public string Text
    {
        get => _text;
        set
        {
            value ??= "";
            if (_text == value)
                return;
            _text = value;
            Reparse();
        }
    }

    /// <summary>The text as drawn: tags removed.</summary>
    public string PlainText => _plain;

    public IReadOnlyList<ColorRun> Runs => _runs;

    public float FontSize
    {
        get => _fontSize;
        // The test is written as "greater than zero or throw", which turns away NaN as well as
        // zero and negative sizes.
        set => Change(ref _fontSize, value > 0f ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "The font size must be positive."));
    }

    /// <summary>
    /// Read afresh at each draw and not part of the line key, so a change needs no new layout.
    /// </summary>
    public TextAnchor Alignment { get; set; }

    public bool RichText
    {
        get => _richText;
        set
        {
            if (_richText == value)
                return;
            _richText = value;
            Reparse();
        }
    }

    public bool Wrap
    {
        get => _wrap;
        set
        {
            if (_wrap == value)
                return;
            _wrap = value;
            Touch();
        }
    }

    public bool BestFit
    {
        get => _bestFit;
        set
        {
            if (_bestFit == value)
                return;
            _bestFit = value;
            Touch();
        }
    }

    public float MinSize
    {
        get => _minSize;
        set => Change(ref _minSize, value);
    }

    public float MaxSize
    {
        get => _maxSize;
        set => Change(ref _maxSize, value);
    }

    public float LineSpacing
    {
        get => _lineSpacing;
        set => Change(ref _lineSpacing, value);
    }

    /// <summary>Outline width as a fraction of the size (0.08 is a bold game outline).</summary>
    public float Outline { get; set; }
    public Color OutlineColor { get; set; } = Color.Black;

    /// <summary>The font to use; null uses the interface's default font.</summary>
    public TextPainter? Font
    {
        get => _font;
        set
        {
            _font = value;
            Touch();
        }
    }

    private TextPainter Painter => _font ?? Host.Ui.DefaultFont ?? throw new InvalidOperationException($"Label '{Name}' has no font and the interface has no default font.");

    /// <summary>The size the text is drawn at: <see cref="FontSize"/>, or the best fit.</summary>
    public float DrawnSize
    {
        // Reading this may lay the text out first, as the fitted size is known only after that.
        get
        {
            EnsureLines();
            return _fittedSize;
        }
    }

    internal IReadOnlyList<TextLine> Lines
    {
        get
        {
            EnsureLines();
            return _lines;
        }
    }

    /// <summary>
    /// Both axes measure at FontSize, not at the best fit. Axis 0 takes the widest line without
    /// wrapping; any other axis wraps at the rectangle's current width, so the width must be
    /// settled before the height is asked for.
    /// </summary>
    public LayoutSize GetLayoutSize(int axis)
    {
        var painter = Painter;
        if (axis == 0)
        {
            float widest = 0f;
            foreach (var line in _plain.AsSpan().EnumerateLines())
                widest = MathF.Max(widest, painter.MeasureLine(line, _fontSize));
            return new LayoutSize(0f, widest, 0f);
        }
        TextWrap.Lines(painter, _plain, _fontSize, RectTransform.Rect.Width, _wrap, _measured);
        return new LayoutSize(0f, Height(_measured.Count, _fontSize), 0f);
    }

    /// <summary>
    /// The first line takes the bare size and each further one the size times the spacing: 3 lines
    /// at size 20 and spacing 1.5 give 20 + 2 * 30 = 80.
    /// </summary>
    private float Height(int lines, float size) => lines == 0 ? 0f : size + (lines - 1) * size * _lineSpacing;

    private void EnsureLines()
    {
        var r = RectTransform.Rect;
        var key = (r.Width, r.Height, _fontSize, _version);
        if (key == _linesKey)
            return;
        _linesKey = key;
        var painter = Painter;
        float size = _fontSize;
        if (_bestFit)
        {
            // The largest whole size that fits, searched by halving.
            int lo = (int)MathF.Ceiling(_minSize), hi = (int)MathF.Floor(_maxSize);
            while (lo < hi)
            {
                // Rounds up so that the range always shrinks. With 10 and 11 left, the middle is
                // 11; rounding down would give 10, and a fit would set lo to 10 again without end.
                // If no size fits, lo stays at the minimum and the text may overflow.
                int mid = (lo + hi + 1) / 2;
                if (Fits(painter, mid, r))
                    lo = mid;
                else
                    hi = mid - 1;
            }
            size = Math.Max(lo, (int)MathF.Ceiling(_minSize));
        }
        _fittedSize = size;
        // Needed after a best fit too, because Fits uses the same list for its trials and the last
        // trial may have been a size that failed.
        TextWrap.Lines(painter, _plain, size, r.Width, _wrap, _lines);
    }

    private bool Fits(TextPainter painter, float size, Rect r)
    {
        TextWrap.Lines(painter, _plain, size, r.Width, _wrap, _lines);
        if (Height(_lines.Count, size) > r.Height + 0.01f)
            return false;
        // Wrapping does not rule out a wide line: text with wrapping off, or a single character
        // wider than the rectangle, still ends up here.
        foreach (var line in _lines)
            if (line.Width > r.Width + 0.01f)
                return false;
        return true;
    }

    private protected override void OnDraw(in UiDrawContext context, Color color)
    {
        if (color.A <= 0f || _plain.Length == 0)
            return;
        var painter = _font ?? context.Text;
        if (painter is null)
            return;
        EnsureLines();
        var r = RectTransform.Rect;
        float size = _fittedSize;
        float total = Height(_lines.Count, size);
        // The alignment's number holds a row and a column in threes. For 5, 5 / 3 is 1, giving 0.5
        // (middle), and 5 % 3 is 2, giving 1 (right edge). The integer division has to come before
        // the multiplication.
        float vertical = (int)Alignment / 3 * 0.5f;
        float horizontal = (int)Alignment % 3 * 0.5f;
        float top = r.YMax - (r.Height - total) * vertical;
        var m = Transform.LocalToWorld;
        float scale = Transform.LossyScale.Y;
        // The outline's alpha is multiplied by the label's, so both fade together.
        var style = new TextStyle(size * scale, color) { Outline = Outline, OutlineColor = OutlineColor.WithAlpha(OutlineColor.A * color.A) };
        for (int li = 0; li < _lines.Count; li++)
        {
            var line = _lines[li];
            float x = r.X + (r.Width - line.Width) * horizontal;
            var pen = Vector2.Transform(new Vector2(x, top - li * size * _lineSpacing), m);
            int end = line.Start + line.Length;
            for (int k = 0; k < _runs.Count; k++)
            {
                var run = _runs[k];
                // The part of the run that lies on this line. A run over 3 to 8 and a line over 5
                // to 15 give 5 to 8; an empty overlap is skipped.
                int a = Math.Max(run.Start, line.Start), b = Math.Min(run.Start + run.Length, end);
                if (b <= a)
                    continue;
                // A run's own colour replaces the label's but still takes on its alpha.
                var runColor = run.Color is { } c ? c.WithAlpha(c.A * color.A) : color;
                float penX = painter.DrawRun(context.Renderer, _plain.AsSpan(a, b - a), pen, style with { Color = runColor });
                // The next run on the line continues where this one ended.
                pen.X = penX;
            }
        }
    }

    private void Reparse()
    {
        if (_richText)
        {
            _plain = UI.RichText.Parse(_text, _runs);
        }
        else
        {
            _plain = _text;
            _runs.Clear();
            // OnDraw draws only characters covered by a run, so untagged text needs one run over
            // its whole length; its null colour means the label's own.
            if (_text.Length > 0)
                _runs.Add(new ColorRun(0, _text.Length, null));
        }
        Touch();
    }

    private void Change(ref float field, float value)
    {
        if (field == value)
            return;
        field = value;
        Touch();
    }

    private void Touch()
    {
        _version++;
        // Setters may run while there is no game object; the version still rises, so the next
        // layout sees the change.
        if (GameObject != null)
            SetLayoutDirty();
    }
}
