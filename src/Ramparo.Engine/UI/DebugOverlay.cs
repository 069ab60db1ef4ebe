using System.Text;
using System.Numerics;
using Ramparo.Engine.Input;
using Ramparo.Engine.Loop;
using Ramparo.Engine.Rendering;
using Ramparo.Engine.Text;

namespace Ramparo.Engine.UI;

/// <summary>
/// An immediate-mode overlay for debug tools: call it every frame (from Update) to put up windows
/// of labels, buttons, toggles and text fields; what was called is drawn on top of everything at
/// the end of the frame and forgotten. Positions are window pixels from the top left, scaled by
/// <see cref="Scale"/>. A button returns true on the frame its click ends over it.
/// </summary>
public sealed class DebugOverlay : ILoopSystem
{
    private const float Padding = 8f;
    private const float LineHeight = 30f;
    private const float TextSize = 22f;

    private static readonly Color WindowColor = new(0.08f, 0.09f, 0.12f, 0.88f);
    private static readonly Color ButtonColor = new(0.24f, 0.28f, 0.36f, 1f);
    private static readonly Color HotColor = new(0.34f, 0.42f, 0.56f, 1f);
    private static readonly Color FieldColor = new(0.02f, 0.02f, 0.03f, 1f);
    private static readonly Color OnColor = Color.FromHex("#58B85A");

    private readonly GameHost _host;
    private readonly IRenderer _renderer;
    private readonly IInput _input;
    private readonly Sprite _white;
    private readonly TextPainter _text;
    private readonly List<Command> _commands = [];
    private readonly List<Rect> _windows = [];
    private readonly List<Rect> _lastWindows = [];
    private Vector2 _cursor;
    private float _windowWidth;
    private int _windowCommand = -1;
    private int _active = -1;
    private int _focused = -1;
    private int _id;

    /// <summary>Adds itself at the very end of the Draw phase.</summary>
    public DebugOverlay(GameHost host, IRenderer renderer, IInput input, Sprite white, TextPainter text)
    {
        _host = host;
        _renderer = renderer;
        _input = input;
        _white = white;
        _text = text;
        host.AddSystem(LoopPhase.Draw, this, 1000);
    }

    /// <summary>Overlay pixels per window pixel's worth of layout; 1 draws at the sizes above.</summary>
    public float Scale { get; set; } = 1f;

    /// <summary>The pointer was over an overlay window last frame (the game should leave the touch alone).</summary>
    public bool IsPointerOver
    {
        get
        {
            var p = Pointer;
            foreach (var w in _lastWindows)
                if (w.Contains(p))
                    return true;
            return false;
        }
    }

    private Vector2 Pointer
    {
        get
        {
            var p = _input.PointerPosition;
            return new Vector2(p.X, _host.Rendering.Screen.WindowSize.Y - p.Y);
        }
    }

    public void BeginWindow(string title, Vector2 topLeft, float width)
    {
        _windowWidth = width * Scale;
        _cursor = topLeft + new Vector2(Padding * Scale);
        _windowCommand = _commands.Count;
        _commands.Add(new Command(Kind.Fill, new Rect(topLeft.X, topLeft.Y, _windowWidth, 0f), null, WindowColor));
        Label(title, Color.FromHex("#FFE9A8"));
    }

    public void EndWindow()
    {
        if (_windowCommand < 0)
            throw new InvalidOperationException("EndWindow without BeginWindow.");
        var w = _commands[_windowCommand];
        var rect = w.Rect with { Height = _cursor.Y + Padding * Scale - w.Rect.Y };
        _commands[_windowCommand] = w with { Rect = rect };
        _windows.Add(rect);
        _windowCommand = -1;
    }

    public void Label(string text) => Label(text, Color.White);

    /// <summary>A line of text in the window; a line wider than the window breaks between words onto the next rows.</summary>
    public void Label(string text, Color color)
    {
        float width = _windowCommand >= 0 ? _windowWidth - 2f * Padding * Scale : float.PositiveInfinity;
        foreach (var row in Wrap(text, width))
        {
            _commands.Add(new Command(Kind.Text, Row(), row, color));
            _cursor.Y += LineHeight * Scale;
        }
    }

    /// <summary>The rows <paramref name="text"/> takes at most <paramref name="width"/> pixels wide; a word wider than a row is cut between letters.</summary>
    private List<string> Wrap(string text, float width)
    {
        float size = TextSize * Scale;
        var rows = new List<string>();
        if (_text.MeasureLine(text, size) <= width)
        {
            rows.Add(text);
            return rows;
        }
        var row = new StringBuilder();
        foreach (var word in text.Split(' '))
        {
            string tried = row.Length == 0 ? word : row + " " + word;
            if (_text.MeasureLine(tried, size) <= width)
            {
                row.Clear().Append(tried);
                continue;
            }
            if (row.Length > 0)
                rows.Add(row.ToString());
            row.Clear();
            foreach (char c in word)
            {
                if (row.Length > 0 && _text.MeasureLine(row.ToString() + c, size) > width)
                {
                    rows.Add(row.ToString());
                    row.Clear();
                }
                row.Append(c);
            }
        }
        if (row.Length > 0)
            rows.Add(row.ToString());
        return rows;
    }

    /// <summary>Text anywhere on the window, outside any window.</summary>
    public void Text(Vector2 topLeft, string text, Color color) =>
        _commands.Add(new Command(Kind.Text, new Rect(topLeft.X, topLeft.Y, 0f, LineHeight * Scale), text, color));

    /// <summary>A filled rectangle anywhere on the window, outside any window.</summary>
    public void Box(Rect rect, Color color) => _commands.Add(new Command(Kind.Fill, rect, null, color));

    /// <summary>
    /// Text of <paramref name="size"/> pixels from the top left of <paramref name="rect"/>, '\n'
    /// breaking lines; bold thickens the strokes with an outline of the text's own colour.
    /// </summary>
    public void Text(Rect rect, string text, Color color, float size, bool bold = false) =>
        _commands.Add(new Command(Kind.Block, rect, text, color, size, bold));

    public bool Button(string text)
    {
        var rect = Row();
        int id = ++_id;
        bool clicked = Press(id, rect);
        _commands.Add(new Command(Kind.Fill, Shrink(rect), null, rect.Contains(Pointer) ? HotColor : ButtonColor));
        _commands.Add(new Command(Kind.Text, Inset(rect), text, Color.White));
        _cursor.Y += LineHeight * Scale + 2f;
        return clicked;
    }

    public bool Toggle(string text, bool value)
    {
        var rect = Row();
        int id = ++_id;
        if (Press(id, rect))
            value = !value;
        float box = LineHeight * Scale - 8f;
        _commands.Add(new Command(Kind.Fill, new Rect(rect.X + 2f, rect.Y + 4f, box, box), null, value ? OnColor : FieldColor));
        _commands.Add(new Command(Kind.Text, new Rect(rect.X + box + 10f, rect.Y, rect.Width - box - 10f, rect.Height), text, Color.White));
        _cursor.Y += LineHeight * Scale + 2f;
        return value;
    }

    /// <summary>A one-line text field: click to type, Enter or a click elsewhere to finish; returns the text as edited.</summary>
    public string TextField(string label, string value)
    {
        var rect = Row();
        int id = ++_id;
        bool inside = rect.Contains(Pointer);
        if (_input.GetButtonDown(PointerButton.Left))
        {
            if (inside)
                _focused = id;
            else if (_focused == id)
                _focused = -1;
        }
        bool focused = _focused == id;
        if (focused)
        {
            if (_input.TypedText.Length > 0)
                value += _input.TypedText;
            if (_input.GetKeyDown(Key.Backspace) && value.Length > 0)
                value = value[..^1];
            if (_input.GetKeyDown(Key.Enter))
                _focused = -1;
        }
        float labelWidth = rect.Width * 0.4f;
        _commands.Add(new Command(Kind.Text, rect with { Width = labelWidth }, label, Color.White));
        var field = new Rect(rect.X + labelWidth, rect.Y, rect.Width - labelWidth, rect.Height);
        _commands.Add(new Command(Kind.Fill, Shrink(field), null, focused ? HotColor : FieldColor));
        _commands.Add(new Command(Kind.Text, Inset(field), focused ? value + "|" : value, Color.White));
        _cursor.Y += LineHeight * Scale + 2f;
        return value;
    }

    public void Run(GameTime time)
    {
        var window = _host.Rendering.Screen.WindowSize;
        if (_commands.Count > 0)
        {
            _renderer.BeginView(DrawView.Pixels(new Rect(0, 0, window.X, window.Y)));
            try
            {
                foreach (var c in _commands)
                    Draw(c, window.Y);
            }
            finally
            {
                _renderer.EndView();
            }
        }
        _commands.Clear();
        _lastWindows.Clear();
        _lastWindows.AddRange(_windows);
        _windows.Clear();
        _id = 0;
        if (!_input.GetButton(PointerButton.Left))
            _active = -1;
    }

    private void Draw(in Command c, float windowHeight)
    {
        // Commands are laid out from the top left; the view's pixels go up from the bottom left.
        var r = c.Rect;
        if (c.Kind == Kind.Fill)
        {
            var rect = new Rect(r.X, windowHeight - r.YMax, r.Width, r.Height);
            _renderer.Draw(SpriteQuad.Axis(rect, _white.Uv, _white.Texture, c.Color));
            return;
        }
        if (c.Kind == Kind.Block)
        {
            var block = new TextStyle(c.Size, c.Color) { Outline = c.Bold ? 0.025f : 0f, OutlineColor = c.Color };
            _text.Draw(_renderer, c.Text!, new Vector2(r.X, windowHeight - r.Y), block);
            return;
        }
        var style = new TextStyle(TextSize * Scale, c.Color) { Outline = 0.1f, OutlineColor = Color.Black };
        float top = windowHeight - r.Y - (r.Height - TextSize * Scale) * 0.5f;
        _text.Draw(_renderer, c.Text!, new Vector2(r.X, top), style);
    }

    private bool Press(int id, Rect rect)
    {
        bool inside = rect.Contains(Pointer);
        if (_input.GetButtonDown(PointerButton.Left) && inside)
            _active = id;
        bool clicked = _input.GetButtonUp(PointerButton.Left) && inside && _active == id;
        if (clicked)
            _active = -1;
        return clicked;
    }

    private Rect Row() => new(_cursor.X, _cursor.Y, _windowWidth > 0 ? _windowWidth - 2 * Padding * Scale : 400f * Scale, LineHeight * Scale);

    private static Rect Shrink(Rect r) => new(r.X, r.Y + 1f, r.Width, r.Height - 2f);

    private static Rect Inset(Rect r) => new(r.X + 6f, r.Y, r.Width - 12f, r.Height);

    private enum Kind
    {
        Fill,
        Text,
        Block,
    }

    private readonly record struct Command(Kind Kind, Rect Rect, string? Text, Color Color, float Size = 0f, bool Bold = false);
}
