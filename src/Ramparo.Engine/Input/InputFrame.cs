using System.Numerics;
using System.Text;

namespace Ramparo.Engine.Input;

/// <summary>
/// The raw input a backend reports once a frame: pointer position (screen pixels, origin bottom
/// left, y up), held buttons and keys, text typed, wheel movement and touch contacts. The engine
/// derives presses, releases and touch phases from successive frames.
/// </summary>
public sealed class InputFrame
{
    private static readonly int KeyCount = Enum.GetValues<Key>().Length;

    public Vector2 PointerPosition { get; set; }
    public bool[] Buttons { get; } = new bool[3];
    public bool[] Keys { get; } = new bool[KeyCount];
    public StringBuilder Typed { get; } = new();
    public Vector2 Scroll { get; set; }

    /// <summary>Contacts of a real touch screen (id, screen position); empty on a desktop.</summary>
    public List<(int Id, Vector2 Position)> Contacts { get; } = [];

    /// <summary>Resets what belongs to one frame only (typed text, scroll); held state is kept.</summary>
    public void BeginFrame()
    {
        Typed.Clear();
        Scroll = Vector2.Zero;
    }

    internal void CopyHeldFrom(InputFrame other)
    {
        PointerPosition = other.PointerPosition;
        Array.Copy(other.Buttons, Buttons, Buttons.Length);
        Array.Copy(other.Keys, Keys, Keys.Length);
        Contacts.Clear();
        Contacts.AddRange(other.Contacts);
    }
}
