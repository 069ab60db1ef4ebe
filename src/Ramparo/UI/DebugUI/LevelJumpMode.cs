namespace Ramparo.UI.DebugUI;

/// <summary>Which mode the debug panel's level controls jump in: the one running when the panel opened.</summary>
public enum LevelJumpMode
{
    None,
    Main,
    Boss,
}
