using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Ramparo.Engine.Animation;
using Ramparo.Engine.Rendering;
using Ramparo.Engine.Scenes;

namespace Ramparo.Gameplay.Enemies.Components;

/// <summary>The rope a hanging enemy dangles from; it fades away once the enemy lets go or dies.</summary>
[SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "The rope's own field names, as its template sets them.")]
public sealed class HangRope : Component
{
    /// <summary>How tall the rope is drawn, reaching up out of the screen.</summary>
    public const float Length = 14f;

    /// <summary>Seconds from the start of the hide clip to the rope's destruction.</summary>
    public const float HideSeconds = 1f;

    public SpriteRenderer _spriteRenderer = null!;

    /// <summary>Plays the rope's hide clip.</summary>
    public ClipPlayer _hideAnimation = null!;

    /// <summary>Dresses the rope in <paramref name="ropeSprite"/>, keeping its width and drawn <see cref="Length"/> tall.</summary>
    public void SetSprite(Sprite ropeSprite)
    {
        float width = _spriteRenderer.Size.X;
        _spriteRenderer.Sprite = ropeSprite;
        _spriteRenderer.Size = new Vector2(width, Length);
    }

    /// <summary>Plays the hide clip; the rope is gone a second later.</summary>
    public void HideRope()
    {
        _hideAnimation.Play();
        GameObject.Destroy(HideSeconds);
    }

    /// <summary>Events wired in a template may call it by name; nothing in code does.</summary>
    public void SetSortingOrder(int orderIndex) => _spriteRenderer.SortingOrder = orderIndex;
}
