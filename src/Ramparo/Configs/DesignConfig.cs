using Ramparo.Data.PlayerStuff;

namespace Ramparo.Configs;

/// <summary>The look of one gear type's designs: the sprite names of its small and medium icons.</summary>
public sealed class DesignConfig
{
    public required PlayerStuffType stuffType;
    public required string smallSprite;
    public required string mediumSprite;
}
