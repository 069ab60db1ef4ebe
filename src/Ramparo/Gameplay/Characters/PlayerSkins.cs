using System.Diagnostics.CodeAnalysis;
using Ramparo.Engine.Scenes;

namespace Ramparo.Gameplay.Characters;

/// <summary>The hero's clothing: the renderers its top and body clothes dress.</summary>
[SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "The clothing's names as the gear handler knows them.")]
public sealed class PlayerSkins : Component
{
    public SkinComponent topClothes = null!;
    public SkinComponent bodyClothes = null!;
}
