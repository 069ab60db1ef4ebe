/*
 * Holds the fragment shader bodies and assembles the full source of one variant. Fragment picks a
 * body by the shader's name, then joins the version line, one define per enabled keyword, the
 * shared header and the body, in that order. Bodies branch on the defines with #ifdef, so the same
 * text yields a different program for each keyword mask. A null result tells the caller to use
 * raylib's default program.
 */
namespace Ramparo.Engine.Raylib;

/// <summary>
/// GLSL 330 fragment programs for the engine's shaders, keyed by shader name. Each is compiled once
/// per keyword set, with a <c>#define</c> line per enabled keyword. They use raylib's default vertex
/// program (texture coordinate and colour in, <c>texture0</c> sampled).
/// </summary>
internal static class ShaderSources
{
    /// <summary>
    /// Shared by the bodies, which therefore must not declare these names again. The blank last
    /// line ends the header with a line break, so the body starts on its own line.
    /// </summary>
    private const string Header = """
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform float _Time;
        out vec4 finalColor;

        """;

    /// <summary>
    /// Only red and alpha of the vertex colour are used, so this shader cannot tint. With red 0.5,
    /// strength 1 and flash alpha 1, k is 0.5 and the pixel lies halfway between texture and flash
    /// colour.
    /// </summary>
    private const string HitFlash = """
        uniform vec4 _FlashColor;
        uniform float _FlashStrength;
        void main()
        {
            vec4 t = texture(texture0, fragTexCoord);
            // The vertex colour's red channel carries this sprite's flash amount.
            float k = clamp(fragColor.r * _FlashStrength, 0.0, 1.0) * _FlashColor.a;
            finalColor = vec4(mix(t.rgb, _FlashColor.rgb, k), t.a * fragColor.a);
        }
        """;

    /// <summary>
    /// The pulse scales the amount before either blend, so both keywords can be on together. At
    /// speed 1 its factor is 0 at time 0, 1 at time 0.5 and 0 again at time 1. Alpha is left
    /// untouched by the tint.
    /// </summary>
    private const string Tint = """
        uniform vec4 _TintColor;
        uniform float _Amount;
        uniform float _PulseSpeed;
        void main()
        {
            vec4 c = texture(texture0, fragTexCoord) * fragColor;
            float a = _Amount;
        #ifdef TINT_PULSE
            a *= 0.5 - 0.5 * cos(6.2831853 * _PulseSpeed * _Time);
        #endif
        #ifdef TINT_ADDITIVE
            c.rgb = min(c.rgb + _TintColor.rgb * a * _TintColor.a, vec3(1.0));
        #else
            c.rgb = mix(c.rgb, _TintColor.rgb, clamp(a * _TintColor.a, 0.0, 1.0));
        #endif
            finalColor = c;
        }
        """;

    /// <summary>
    /// The glyph's edge lies at distance 0.5, and fwidth makes the soft band follow the on-screen
    /// scale. The 0.0001 floor keeps the two smoothstep limits apart where the distance is flat.
    /// The outline width is in distance units: 0.2 moves the outer edge to 0.3.
    /// </summary>
    private const string Text = """
        uniform vec4 _OutlineColor;
        uniform float _OutlineWidth;
        void main()
        {
            float d = texture(texture0, fragTexCoord).a;
            float w = max(fwidth(d) * 0.75, 0.0001);
            float fill = smoothstep(0.5 - w, 0.5 + w, d);
            if (_OutlineWidth <= 0.0)
            {
                finalColor = vec4(fragColor.rgb, fragColor.a * fill);
                return;
            }
            float edge = 0.5 - _OutlineWidth;
            float outer = smoothstep(edge - w, edge + w, d);
            vec4 outline = vec4(_OutlineColor.rgb, _OutlineColor.a * fragColor.a);
            vec3 rgb = mix(outline.rgb, fragColor.rgb, fill);
            finalColor = vec4(rgb, mix(outline.a, fragColor.a, fill) * outer);
        }
        """;

    /// <summary>
    /// Greyscale runs first, so the outline keeps its own colour. The rim takes the highest alpha
    /// of eight samples 45 degrees apart, then subtracts the sprite's alpha with the vertex alpha
    /// divided out, so a faded sprite does not gain a rim inside its body. The min and max in
    /// ownAlpha allow a _UVRect with negative width or height.
    /// </summary>
    private const string Stylize = """
        uniform vec4 _OutlineColor;
        uniform float _OutlineWidth;
        uniform vec4 _UVRect;
        // The sprite's own alpha at uv: nothing outside its atlas region, so no neighbour shows up as a rim.
        float ownAlpha(vec2 uv)
        {
            vec2 lo = min(_UVRect.xy, _UVRect.xy + _UVRect.zw);
            vec2 hi = max(_UVRect.xy, _UVRect.xy + _UVRect.zw);
            if (uv.x < lo.x || uv.y < lo.y || uv.x > hi.x || uv.y > hi.y)
                return 0.0;
            return texture(texture0, uv).a;
        }
        void main()
        {
            vec4 c = texture(texture0, fragTexCoord) * fragColor;
        #ifdef GREYSCALE_ON
            float g = dot(c.rgb, vec3(0.299, 0.587, 0.114));
            c.rgb = vec3(g) * 0.82 + vec3(0.05);
        #endif
        #ifdef OUTBASE_ON
            vec2 texel = _OutlineWidth / vec2(textureSize(texture0, 0));
            float around = 0.0;
            for (int i = 0; i < 8; i++)
            {
                float a = 0.7853982 * float(i);
                around = max(around, ownAlpha(fragTexCoord + vec2(cos(a), sin(a)) * texel));
            }
            float rim = clamp(around - c.a / max(fragColor.a, 0.0001), 0.0, 1.0);
            float pulse = 0.75 + 0.25 * sin(_Time * 4.0);
            vec4 o = vec4(_OutlineColor.rgb, _OutlineColor.a * rim * pulse * fragColor.a);
            c = vec4(mix(o.rgb, c.rgb, c.a), c.a + o.a * (1.0 - c.a));
        #endif
            finalColor = c;
        }
        """;

    /// <summary>
    /// The sky repeats each 10 units of _ScrollValue, and fract keeps that true for negative
    /// phases. At scroll 0 the phase is 0.4, so f is 1.6 and the bottom colour lies between k1 and
    /// k2.
    /// </summary>
    private const string ScrollGradient = """
        uniform float _ScrollValue;
        vec3 sky(float t)
        {
            // dawn rose, day blue, dusk amber, night violet, round again
            vec3 k0 = vec3(0.98, 0.72, 0.62);
            vec3 k1 = vec3(0.45, 0.72, 0.96);
            vec3 k2 = vec3(0.98, 0.68, 0.36);
            vec3 k3 = vec3(0.33, 0.27, 0.58);
            float f = fract(t) * 4.0;
            if (f < 1.0) return mix(k0, k1, smoothstep(0.0, 1.0, f));
            if (f < 2.0) return mix(k1, k2, smoothstep(1.0, 2.0, f));
            if (f < 3.0) return mix(k2, k3, smoothstep(2.0, 3.0, f));
            return mix(k3, k0, smoothstep(3.0, 4.0, f));
        }
        void main()
        {
            vec4 t = texture(texture0, fragTexCoord);
            float phase = -_ScrollValue / 10.0 + 0.4;
            vec3 bottom = sky(phase);
            vec3 top = mix(sky(phase + 0.08), vec3(0.16, 0.14, 0.34), 0.4);
            // The ramp's red channel says where the pixel sits: 0 at the top, 1 at the bottom.
            finalColor = vec4(mix(top, bottom, t.r) * fragColor.rgb, t.a * fragColor.a);
        }
        """;

    /// <summary>The fragment source for a shader and its enabled keywords, or null for raylib's default program.</summary>
    public static string? Fragment(Rendering.Shader shader, int keywordMask)
    {
        string? body = shader.Name switch
        {
            "Sprites/Default" => null,
            "Sprites/HitFlash" => HitFlash,
            "Sprites/Tint" => Tint,
            "Text/DistanceField" => Text,
            "Sprites/Stylize" => Stylize,
            "UI/ScrollGradient" => ScrollGradient,
            _ => throw new NotSupportedException($"The Raylib backend has no program for shader '{shader.Name}'."),
        };
        if (body is null)
            return null;
        // GLSL wants the version line ahead of everything else, and the defines must precede the
        // #ifdef lines that test them.
        var defines = new System.Text.StringBuilder("#version 330\n");
        // Bit i of the mask stands for keyword i: mask 5 (binary 101) defines keywords 0 and 2.
        for (int i = 0; i < shader.Keywords.Count; i++)
            if ((keywordMask & (1 << i)) != 0)
                defines.Append("#define ").Append(shader.Keywords[i]).Append('\n');
        return defines + Header + body;
    }
}
