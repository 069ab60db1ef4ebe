using System.Numerics;
using System.Text;
using Ramparo.Engine.Input;

namespace Ramparo.Engine.Headless;

/// <summary>
/// Input that tests script: move the pointer, press and release buttons and keys, type, scroll
/// and put fingers down. The state is read at the start of the next frame.
/// </summary>
public sealed class HeadlessInput : IInputSource
{
    private readonly bool[] _buttons = new bool[3];
    private readonly HashSet<Key> _keys = [];
    private readonly StringBuilder _typed = new();
    private readonly Dictionary<int, Vector2> _contacts = [];
    private Vector2 _scroll;

    /// <summary>Screen pixels, origin bottom left, y up.</summary>
    public Vector2 PointerPosition { get; set; }

    public void Press(PointerButton button = PointerButton.Left) => _buttons[(int)button] = true;
    public void Release(PointerButton button = PointerButton.Left) => _buttons[(int)button] = false;
    public void PressKey(Key key) => _keys.Add(key);
    public void ReleaseKey(Key key) => _keys.Remove(key);
    public void Type(string text) => _typed.Append(text);
    public void Scroll(Vector2 delta) => _scroll += delta;

    /// <summary>Puts a finger down, or moves it.</summary>
    public void Touch(int fingerId, Vector2 position) => _contacts[fingerId] = position;

    public void Lift(int fingerId) => _contacts.Remove(fingerId);

    public void Read(InputFrame frame)
    {
        frame.PointerPosition = PointerPosition;
        Array.Copy(_buttons, frame.Buttons, _buttons.Length);
        Array.Clear(frame.Keys);
        foreach (var k in _keys)
            frame.Keys[(int)k] = true;
        frame.Typed.Append(_typed);
        _typed.Clear();
        frame.Scroll = _scroll;
        _scroll = Vector2.Zero;
        frame.Contacts.Clear();
        foreach (var (id, p) in _contacts)
            frame.Contacts.Add((id, p));
    }
}
