/*
 * Compiles one keyword variant of a shader and sends material values to it. The constructor stores
 * uniform locations in the order of the shader's properties, and Upload relies on that order to
 * pair location i with property i. Upload remembers the last material and its version, so a
 * repeated call with the same unchanged material sends the time alone. A variant without its own
 * source stands for raylib's default program and uploads and unloads nothing.
 */
using Raylib_cs;
using Material = Ramparo.Engine.Rendering.Material;
using RL = Raylib_cs.Raylib;

namespace Ramparo.Engine.Raylib;

/// <summary>One compiled variant of an engine shader, with the uniform location of each parameter.</summary>
internal sealed class ShaderProgram : IDisposable
{
    private readonly int[] _locations;
    private readonly int _timeLocation;

    public ShaderProgram(Rendering.Shader shader, int keywordMask)
    {
        var fragment = ShaderSources.Fragment(shader, keywordMask);
        IsDefault = fragment is null;
        _locations = new int[shader.Properties.Count];
        if (IsDefault)
        {
            _timeLocation = -1;
            return;
        }
        Program = RL.LoadShaderFromMemory(null, fragment);
        // raylib falls back to its default program when compilation fails, so that id counts as a
        // failure too.
        if (!RL.IsShaderValid(Program) || Program.Id == Rlgl.GetShaderIdDefault())
            throw new InvalidOperationException($"Shader '{shader.Name}' (keywords {keywordMask:b}) did not compile; see the log above.");
        for (int i = 0; i < _locations.Length; i++)
            _locations[i] = RL.GetShaderLocation(Program, shader.Properties[i].Name);
        _timeLocation = RL.GetShaderLocation(Program, "_Time");
    }

    public bool IsDefault { get; }
    public Raylib_cs.Shader Program { get; }

    /// <summary>The material whose values the program holds now, and their version.</summary>
    public Material? Loaded { get; private set; }
    public int LoadedVersion { get; private set; }

    public void Upload(Material material, float time)
    {
        if (IsDefault)
            return;
        // Sent ahead of the early return below, because time moves on while the material stays the
        // same.
        if (_timeLocation >= 0)
            RL.SetShaderValue(Program, _timeLocation, time, ShaderUniformDataType.Float);
        if (ReferenceEquals(Loaded, material) && LoadedVersion == material.Version)
            return;
        var props = material.Shader.Properties;
        for (int i = 0; i < props.Count; i++)
        {
            // GLSL reports -1 for a uniform that this variant does not use, for example one read
            // only under a disabled keyword.
            int loc = _locations[i];
            if (loc < 0)
                continue;
            if (props[i].IsColor)
            {
                var c = material.ColorAt(i);
                var v = new System.Numerics.Vector4(c.R, c.G, c.B, c.A);
                RL.SetShaderValue(Program, loc, v, ShaderUniformDataType.Vec4);
            }
            else
            {
                RL.SetShaderValue(Program, loc, material.FloatAt(i), ShaderUniformDataType.Float);
            }
        }
        Loaded = material;
        LoadedVersion = material.Version;
    }

    public void Dispose()
    {
        if (!IsDefault)
            RL.UnloadShader(Program);
    }
}
