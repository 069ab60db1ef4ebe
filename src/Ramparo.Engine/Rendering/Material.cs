namespace Ramparo.Engine.Rendering;

/// <summary>
/// A shader with its keyword switches and parameter values. Renderers that share one material
/// instance draw in one batch; <see cref="Material(Material)"/> makes an independent copy (a per-object
/// look such as a booster glow). Unknown keywords and parameters throw: they are programming errors.
/// </summary>
public sealed class Material
{
    private readonly float[] _floats;
    private readonly Color[] _colors;

    public Material(Shader shader, string? name = null)
    {
        Shader = shader;
        Name = name ?? shader.Name;
        int n = shader.Properties.Count;
        _floats = new float[n];
        _colors = new Color[n];
        for (int i = 0; i < n; i++)
        {
            _floats[i] = shader.Properties[i].DefaultFloat;
            _colors[i] = shader.Properties[i].DefaultColor;
        }
    }

    /// <summary>Copies another material: shader, keywords and every parameter.</summary>
    public Material(Material source)
    {
        Shader = source.Shader;
        Name = source.Name;
        _floats = (float[])source._floats.Clone();
        _colors = (Color[])source._colors.Clone();
        KeywordMask = source.KeywordMask;
    }

    public Shader Shader { get; }
    public string Name { get; set; }

    /// <summary>Bit i set when the shader's keyword i is enabled; the backend builds one program per mask.</summary>
    public int KeywordMask { get; private set; }

    /// <summary>Bumped by every change, so a backend re-sends parameters only when they changed.</summary>
    public int Version { get; private set; }

    public void EnableKeyword(string keyword) => SetKeyword(keyword, true);
    public void DisableKeyword(string keyword) => SetKeyword(keyword, false);
    public bool IsKeywordEnabled(string keyword) => (KeywordMask & (1 << Bit(keyword))) != 0;

    public void SetKeyword(string keyword, bool enabled)
    {
        int mask = enabled ? KeywordMask | (1 << Bit(keyword)) : KeywordMask & ~(1 << Bit(keyword));
        if (mask == KeywordMask)
            return;
        KeywordMask = mask;
        Version++;
    }

    public IEnumerable<string> EnabledKeywords
    {
        get
        {
            for (int i = 0; i < Shader.Keywords.Count; i++)
                if ((KeywordMask & (1 << i)) != 0)
                    yield return Shader.Keywords[i];
        }
    }

    public bool HasProperty(string name) => Shader.IndexOf(name) >= 0;

    public void SetFloat(string name, float value)
    {
        int i = Index(name, color: false);
        if (_floats[i] == value)
            return;
        _floats[i] = value;
        Version++;
    }

    public float GetFloat(string name) => _floats[Index(name, color: false)];

    public void SetColor(string name, Color value)
    {
        int i = Index(name, color: true);
        if (_colors[i] == value)
            return;
        _colors[i] = value;
        Version++;
    }

    public Color GetColor(string name) => _colors[Index(name, color: true)];

    /// <summary>Float value of parameter <paramref name="index"/> of the shader (backends read by index).</summary>
    public float FloatAt(int index) => _floats[index];

    public Color ColorAt(int index) => _colors[index];

    public override string ToString() => Name;

    private int Bit(string keyword)
    {
        int bit = Shader.KeywordBit(keyword);
        return bit >= 0 ? bit : throw new ArgumentException($"Shader '{Shader.Name}' has no keyword '{keyword}'.", nameof(keyword));
    }

    private int Index(string name, bool color)
    {
        int i = Shader.IndexOf(name);
        if (i < 0)
            throw new ArgumentException($"Shader '{Shader.Name}' has no parameter '{name}'.", nameof(name));
        if (Shader.Properties[i].IsColor != color)
            throw new ArgumentException($"Parameter '{name}' of shader '{Shader.Name}' is a {(color ? "float" : "colour")}.", nameof(name));
        return i;
    }
}
