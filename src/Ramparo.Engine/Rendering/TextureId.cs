namespace Ramparo.Engine.Rendering;

/// <summary>A texture made by the backend; 0 is no texture.</summary>
public readonly record struct TextureId(int Value)
{
    public static TextureId None => default;
    public bool IsValid => Value != 0;
}
