using System.Numerics;
using Raylib_cs;
using Salon.Engine.Rendering;

namespace Salon.Desktop.Window;

/// <summary>
/// The guide shadow on the GPU: the shape's alpha blurred in screen pixels (the same softness as the CPU's
/// layer blur, whatever the sprite's scale), in the shadow tone. A quad is drawn grown by the blur's rim so
/// the soft edge reaches past the shape as it does on the CPU; outside the shape's texture rectangle there is
/// nothing to blur in.
/// </summary>
internal sealed class GpuGuideShadow : IGpuMaterial
{
    private const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 tone;
        uniform vec4 uvBounds;
        uniform float sigma;
        out vec4 finalColor;
        float shape(vec2 uv)
        {
            vec2 inside = step(uvBounds.xy, uv) * step(uv, uvBounds.zw);
            return texture(texture0, uv).a * inside.x * inside.y;
        }
        void main()
        {
            // texture-coordinate steps of one screen pixel
            vec2 alongX = dFdx(fragTexCoord);
            vec2 alongY = dFdy(fragTexCoord);
            float spacing = sigma * 0.6;
            float a = 0.0;
            float weight = 0.0;
            for (int i = -5; i <= 5; i++)
            for (int j = -5; j <= 5; j++)
            {
                vec2 d = vec2(float(i), float(j)) * spacing;
                float w = exp(-dot(d, d) / (2.0 * sigma * sigma));
                a += shape(fragTexCoord + alongX * d.x + alongY * d.y) * w;
                weight += w;
            }
            float alpha = a / weight * tone.a * fragColor.a;
            finalColor = vec4(tone.rgb * alpha, alpha); // premultiplied, like everything drawn here
        }
        """;

    private readonly Shader _shader;
    private readonly int _toneLoc, _boundsLoc, _sigmaLoc;

    public unsafe GpuGuideShadow()
    {
        // No vertex code: raylib's default vertex shader feeds fragTexCoord and fragColor.
        var fs = System.Text.Encoding.UTF8.GetBytes(Fragment + "\0");
        fixed (byte* f = fs) _shader = Raylib.LoadShaderFromMemory(null, (sbyte*)f);
        _toneLoc = Raylib.GetShaderLocation(_shader, "tone");
        _boundsLoc = Raylib.GetShaderLocation(_shader, "uvBounds");
        _sigmaLoc = Raylib.GetShaderLocation(_shader, "sigma");
    }

    public float Reach => Materials.ShadowRim;

    public void Draw(DrawCommand command, Action<DrawCommand> draw)
    {
        Raylib.BeginShaderMode(_shader);
        var (r, g, b, a) = Materials.ShadowTone;
        Raylib.SetShaderValue(_shader, _toneLoc, new Vector4(r, g, b, a), ShaderUniformDataType.Vec4);
        Raylib.SetShaderValue(_shader, _boundsLoc, UvBounds(command.Vertices), ShaderUniformDataType.Vec4);
        Raylib.SetShaderValue(_shader, _sigmaLoc, Materials.ShadowBlurSigma, ShaderUniformDataType.Float);
        draw(GrownQuad.Of(command, Reach) ?? command);
        Raylib.EndShaderMode();
    }

    private static Vector4 UvBounds(DrawVertex[] v)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var p in v)
        {
            min = Vector2.Min(min, p.Uv);
            max = Vector2.Max(max, p.Uv);
        }
        return new Vector4(min.X, min.Y, max.X, max.Y);
    }

    public void Dispose()
    {
        if (WindowContext.IsOpen) Raylib.UnloadShader(_shader);
    }
}
