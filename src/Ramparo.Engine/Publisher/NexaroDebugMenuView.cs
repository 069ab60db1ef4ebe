/*
 * Redraws the open menu in the update phase from freshly built lines, keeping no state of its own
 * because the open flag lives in the menu model.
 */
using System.Numerics;
using Ramparo.Engine.Loop;
using Ramparo.Engine.UI;

namespace Ramparo.Engine.Publisher;

/// <summary>Puts the publisher SDK's debug menu on the debug overlay while it is open.</summary>
public sealed class NexaroDebugMenuView : ILoopSystem
{
    private readonly NexaroDebugMenu _menu;
    private readonly DebugOverlay _overlay;

    public NexaroDebugMenuView(GameHost host, NexaroDebugMenu menu, DebugOverlay overlay)
    {
        _menu = menu;
        _overlay = overlay;
        // Constructing the view is enough to register it.
        host.AddSystem(LoopPhase.Update, this, 1000);
    }

    public void Run(GameTime time)
    {
        if (!_menu.IsOpen)
            return;
        _overlay.BeginWindow(NexaroDebugMenu.Title, new Vector2(16f, 16f), 420f);
        foreach (var line in _menu.Lines())
            _overlay.Label(line);
        // Closing only clears the flag, so this pass still reaches EndWindow and the next one
        // draws nothing.
        if (_overlay.Button("Close"))
            _menu.Close();
        _overlay.EndWindow();
    }
}
