using Ramparo.Engine.Randomness;
using Ramparo.Engine.Rendering;
using Ramparo.Feature.Roadmap.Utils;

namespace Ramparo.Feature.Roadmap;

/// <summary>
/// Turns the roadmap's levels into the cells of its scroll list and deals each island a floating
/// decoration: the decorations come in a shuffled order and all of them are dealt before any repeats.
/// </summary>
public sealed class RoadmapDataController(IRandomService random)
{
    private readonly IRandomService _random = random;
    private Stack<Sprite> _floatingSpritesStack = new();
    private SpriteConfig? _referenceSprites;

    /// <summary>
    /// The fog cell first, then one cell a level from the last to the first, so the cell at index
    /// k ≥ 1 shows level number <c>data.Count + 1 − k</c>. Every level is dealt a decoration, and
    /// the deal starts afresh.
    /// </summary>
    /// <exception cref="ArgumentException"><paramref name="floatingSprites"/> has no decoration to deal.</exception>
    public List<CellData> GetCellData(IReadOnlyList<RoadmapLevelData> data, SpriteConfig floatingSprites)
    {
        if (floatingSprites.floatingSprites.Count == 0)
            throw new ArgumentException("The roadmap's sprite configuration has no floating decorations to deal.", nameof(floatingSprites));
        _referenceSprites = floatingSprites;
        _floatingSpritesStack = new Stack<Sprite>(floatingSprites.floatingSprites);
        Utility.Shuffle(_floatingSpritesStack, _random);

        var cells = new List<CellData>(data.Count + 1) { CellData.Fog };
        for (int index = data.Count - 1; index >= 0; index--)
        {
            var level = data[index];
            level.FloatingSprite = PopRandomFloatingSprite();
            cells.Add(CellData.Level(level));
        }
        return cells;
    }

    /// <summary>The next decoration; when all were dealt, the whole set is shuffled again first.</summary>
    /// <exception cref="InvalidOperationException">Nothing was dealt yet, so there is no set to deal from.</exception>
    public Sprite PopRandomFloatingSprite()
    {
        if (_floatingSpritesStack.Count == 0)
        {
            if (_referenceSprites is null)
                throw new InvalidOperationException("No roadmap decorations were given yet: make the cells first.");
            _floatingSpritesStack = new Stack<Sprite>(_referenceSprites.floatingSprites);
            Utility.Shuffle(_floatingSpritesStack, _random);
        }
        return _floatingSpritesStack.Pop();
    }
}
