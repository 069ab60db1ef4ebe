namespace Ramparo.Engine.Rendering;

/// <summary>A named material parameter of a shader with its default: a float, or a colour when <see cref="IsColor"/>.</summary>
public readonly record struct ShaderProperty(string Name, bool IsColor, float DefaultFloat, Color DefaultColor)
{
    public static ShaderProperty Float(string name, float defaultValue) => new(name, false, defaultValue, default);
    public static ShaderProperty ColorValue(string name, Color defaultValue) => new(name, true, 0f, defaultValue);
}
