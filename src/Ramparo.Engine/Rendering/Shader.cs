namespace Ramparo.Engine.Rendering;

/// <summary>
/// What a material draws with: a name the backend knows its program by, the keywords it can be
/// built with and the parameters it reads. The engine ships the shaders below; each backend
/// implements them (the headless one ignores them).
/// </summary>
public sealed class Shader
{
    private readonly Dictionary<string, int> _propertyIndex = [];

    public Shader(string name, IReadOnlyList<string> keywords, IReadOnlyList<ShaderProperty> properties)
    {
        if (keywords.Count > 31)
            throw new ArgumentException($"Shader '{name}' declares {keywords.Count} keywords; at most 31 fit a variant mask.", nameof(keywords));
        Name = name;
        Keywords = keywords;
        Properties = properties;
        for (int i = 0; i < properties.Count; i++)
            _propertyIndex.Add(properties[i].Name, i);
    }

    public string Name { get; }
    public IReadOnlyList<string> Keywords { get; }
    public IReadOnlyList<ShaderProperty> Properties { get; }

    /// <summary>Plain sprites: texture × vertex colour.</summary>
    public static Shader Sprite { get; } = new("Sprites/Default", [], []);

    /// <summary>
    /// The hit flash. The vertex colour's red channel is the flash amount (0 the sprite as drawn, 1
    /// fully <c>_FlashColor</c>), so every sprite sharing one material flashes on its own and still
    /// batches; green and blue are not read, alpha multiplies as usual. <c>_FlashStrength</c> scales
    /// the amount.
    /// </summary>
    public static Shader HitFlash { get; } = new(
        "Sprites/HitFlash",
        [],
        [ShaderProperty.ColorValue("_FlashColor", Color.White), ShaderProperty.Float("_FlashStrength", 1f)]);

    /// <summary>
    /// A tint over texture × vertex colour: the colour moves toward <c>_TintColor</c> by
    /// <c>_Amount</c>. Keywords: TINT_ADDITIVE adds the tint instead of blending toward it;
    /// TINT_PULSE makes the amount pulse between 0 and <c>_Amount</c> at <c>_PulseSpeed</c> cycles a second.
    /// </summary>
    public static Shader Tint { get; } = new(
        "Sprites/Tint",
        ["TINT_ADDITIVE", "TINT_PULSE"],
        [ShaderProperty.ColorValue("_TintColor", Color.White), ShaderProperty.Float("_Amount", 0.5f), ShaderProperty.Float("_PulseSpeed", 1f)]);

    /// <summary>
    /// Distance-field text: the texture's alpha holds the distance to the glyph's edge (0.5 on it).
    /// The vertex colour fills; <c>_OutlineWidth</c> (in distance units, 0 to 0.5) grows an outline
    /// of <c>_OutlineColor</c> around the glyph.
    /// </summary>
    public static Shader Text { get; } = new(
        "Text/DistanceField",
        [],
        [ShaderProperty.ColorValue("_OutlineColor", Color.Black), ShaderProperty.Float("_OutlineWidth", 0f)]);

    /// <summary>
    /// Looks for pictures that change with state. Keywords: GREYSCALE_ON turns the picture grey and a
    /// little darker (something locked); OUTBASE_ON draws a <c>_OutlineColor</c> rim
    /// <c>_OutlineWidth</c> texels wide round its opaque shape (something current), pulsing gently;
    /// <c>_UVRect</c> (x, y, width, height as a colour's four channels) is the picture's region of
    /// its texture, outside which the rim sees nothing.
    /// </summary>
    public static Shader Stylize { get; } = new(
        "Sprites/Stylize",
        ["GREYSCALE_ON", "OUTBASE_ON"],
        [ShaderProperty.ColorValue("_OutlineColor", Color.White), ShaderProperty.Float("_OutlineWidth", 3f), ShaderProperty.ColorValue("_UVRect", new Color(0f, 0f, 1f, 1f))]);

    /// <summary>
    /// A sky gradient for long scrolling backgrounds, drawn over a ramp texture whose red channel
    /// says where each pixel sits (0 at the top, 1 at the bottom): the colours drift through a
    /// dawn-day-dusk-night cycle as <c>_ScrollValue</c> changes (one cycle every 10 units), the top
    /// darker than the bottom; the vertex colour tints and the ramp's alpha masks.
    /// </summary>
    public static Shader ScrollGradient { get; } = new(
        "UI/ScrollGradient",
        [],
        [ShaderProperty.Float("_ScrollValue", 0f)]);

    /// <summary>Index of a parameter, or −1 when this shader has none of that name.</summary>
    public int IndexOf(string property) => _propertyIndex.GetValueOrDefault(property, -1);

    /// <summary>Bit of a keyword in a material's keyword mask, or −1 when the shader does not declare it.</summary>
    public int KeywordBit(string keyword)
    {
        for (int i = 0; i < Keywords.Count; i++)
            if (Keywords[i] == keyword)
                return i;
        return -1;
    }

    public override string ToString() => Name;
}
