using Ramparo.Extensions;

namespace Ramparo.Data.PlayerStuff;

/// <summary>
/// Gear items of one type in a random number, drawn from <see cref="Count"/>.x up to but excluding
/// <see cref="Count"/>.y; their rarities are rolled.
/// </summary>
public sealed class StuffEditorDataWithCount
{
    public PlayerStuffType stuffType;
    public Vector2Int Count;
}
