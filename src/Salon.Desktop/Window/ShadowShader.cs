/*
 * Draws a texture's alpha as a blurred, single-tone silhouette, ignoring its colours: the
 * constructor compiles the shader and finds its uniforms, and quads drawn between Begin and End go
 * through it.
 */
using Raylib_cs;
using Salon.Engine.Rendering;

namespace Salon.Desktop.Window;

/// <summary>The guide-shadow material on the GPU: the sprite's alpha, softened by a small blur, in the shadow tone.</summary>
internal sealed class ShadowShader : IDisposable
{
    /// <summary>
    /// Samples sit 1.25 texels apart, so the blur reaches 2 * 1.25 = 2.5 texels along each axis.
    /// Dividing by the summed weights keeps a solid area's alpha at 1 before tone and vertex alpha
    /// scale it.
    /// </summary>
    private const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec2 texelSize;
        uniform vec4 tone;
        out vec4 finalColor;
        void main()
        {
            float a = 0.0;
            float weight = 0.0;
            for (int dx = -2; dx <= 2; dx++)
            for (int dy = -2; dy <= 2; dy++)
            {
                float w = exp(-float(dx * dx + dy * dy) / 4.0);
                a += texture(texture0, fragTexCoord + vec2(dx, dy) * texelSize * 1.25).a * w;
                weight += w;
            }
            float alpha = a / weight * tone.a * fragColor.a;
            finalColor = vec4(tone.rgb * alpha, alpha); // premultiplied, like everything drawn here
        }
        """;

    private readonly Shader _shader;
    private readonly int _texelLoc, _toneLoc;

    public unsafe ShadowShader()
    {
        // No vertex code: raylib's default vertex shader feeds fragTexCoord and fragColor.
        var fs = System.Text.Encoding.UTF8.GetBytes(Fragment + "\0");
        // Raylib reads a C string, hence the zero byte appended above.
        fixed (byte* f = fs) _shader = Raylib.LoadShaderFromMemory(null, (sbyte*)f);
        _texelLoc = Raylib.GetShaderLocation(_shader, "texelSize");
        _toneLoc = Raylib.GetShaderLocation(_shader, "tone");
    }

    /// <summary>
    /// The texel size depends on the texture, so one of another size needs its own Begin.
    /// </summary>
    public void Begin(Salon.Engine.Graphics.Texture2D tex)
    {
        Raylib.BeginShaderMode(_shader);
        Raylib.SetShaderValue(_shader, _texelLoc, new System.Numerics.Vector2(1f / tex.Width, 1f / tex.Height), ShaderUniformDataType.Vec2);
        var (r, g, b, a) = Materials.ShadowTone;
        Raylib.SetShaderValue(_shader, _toneLoc, new System.Numerics.Vector4(r, g, b, a), ShaderUniformDataType.Vec4);
    }

    /// <summary>
    /// Leaving shader mode flushes raylib's batch, so queued quads still get this shader.
    /// </summary>
    public void End() => Raylib.EndShaderMode();

    /// <summary>
    /// Needs the GL context, so call it before the window closes.
    /// </summary>
    public void Dispose() => Raylib.UnloadShader(_shader);
}
