using Ramparo.Engine.Rendering;
using Ramparo.Engine.Scenes;

namespace Ramparo.Gameplay.Boosters;

/// <summary>
/// A block weapon's look while its booster runs: its renderers draw with their own copy of the
/// booster material, and get their own materials back when it ends. Without renderers or without a
/// booster material the look never changes.
/// </summary>
public sealed class BoosterViewComponent : Component
{
    /// <summary>The boosted look; set by the template.</summary>
    public Material? boosterMaterial;

    /// <summary>The renderers that change; set by the template.</summary>
    public SpriteRenderer[] spriteRenderers = [];

    private Material?[] _startMats = [];

    public int RendersCount => spriteRenderers.Length;

    public void SetView(bool boosted)
    {
        if (spriteRenderers.Length == 0 || boosterMaterial is null)
            return;
        for (int i = 0; i < spriteRenderers.Length; i++)
            spriteRenderers[i].SharedMaterial = boosted ? new Material(boosterMaterial) : _startMats[i];
    }

    protected override void Awake()
    {
        _startMats = new Material?[spriteRenderers.Length];
        for (int i = 0; i < spriteRenderers.Length; i++)
            _startMats[i] = spriteRenderers[i].SharedMaterial;
    }
}
