using System.Numerics;
using Raylib_cs;

namespace Ringside.Desktop;

/// <summary>
/// The full-screen blur: the 3D view is drawn into a texture, blurred at half size by a separable Gaussian
/// (stronger intensity: wider taps and a second round), then stretched back over the screen under the UI.
/// </summary>
internal sealed class BlurPass : IDisposable
{
    private const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec2 stepUv;
        out vec4 finalColor;
        void main()
        {
            vec4 c = texture(texture0, fragTexCoord) * 0.2270270;
            c += texture(texture0, fragTexCoord + stepUv * 1.3846154) * 0.3162162;
            c += texture(texture0, fragTexCoord - stepUv * 1.3846154) * 0.3162162;
            c += texture(texture0, fragTexCoord + stepUv * 3.2307692) * 0.0702703;
            c += texture(texture0, fragTexCoord - stepUv * 3.2307692) * 0.0702703;
            finalColor = vec4(c.rgb, 1.0) * fragColor;
        }
        """;

    private readonly Shader shader;
    private readonly int stepLoc;
    private RenderTexture2D scene;
    private RenderTexture2D a;
    private RenderTexture2D b;
    private int width;
    private int height;

    public BlurPass()
        : this(Fragment)
    {
    }

    internal BlurPass(string fragment)
    {
        shader = Raylib.LoadShaderFromMemory(Vertex, fragment);
        // raylib hands back a program of id 0 when a stage does not compile, and drawing with it crashes.
        Valid = Raylib.IsShaderValid(shader) && shader.Id != Rlgl.GetShaderIdDefault();
        if (Valid)
            stepLoc = Raylib.GetShaderLocation(shader, "stepUv");
        else
            Console.Error.WriteLine("warning: the blur shader did not compile; blurred views are only softened");
    }

    /// <summary>False where the shader did not compile: the view is then only scaled down and back up.</summary>
    public bool Valid { get; }

    /// <summary>The texture the 3D view draws into this frame.</summary>
    public RenderTexture2D Target(int w, int h)
    {
        if (w != width || h != height || scene.Id == 0)
        {
            Release();
            width = w;
            height = h;
            scene = Raylib.LoadRenderTexture(w, h);
            a = Raylib.LoadRenderTexture(Math.Max(1, w / 2), Math.Max(1, h / 2));
            b = Raylib.LoadRenderTexture(Math.Max(1, w / 2), Math.Max(1, h / 2));
            Raylib.SetTextureFilter(scene.Texture, TextureFilter.Bilinear);
            Raylib.SetTextureFilter(a.Texture, TextureFilter.Bilinear);
            Raylib.SetTextureFilter(b.Texture, TextureFilter.Bilinear);
            Raylib.SetTextureWrap(a.Texture, TextureWrap.Clamp);
            Raylib.SetTextureWrap(b.Texture, TextureWrap.Clamp);
        }
        return scene;
    }

    /// <summary>Blurs the drawn view by an intensity (0..1, more is heavier) onto the screen.</summary>
    public void Apply(float intensity)
    {
        int hw = a.Texture.Width, hh = a.Texture.Height;
        var white = new Raylib_cs.Color((byte)255, (byte)255, (byte)255, (byte)255);
        Raylib.BeginTextureMode(a);
        Raylib.DrawTexturePro(scene.Texture, new Rectangle(0, 0, width, -height), new Rectangle(0, 0, hw, hh), Vector2.Zero, 0, white);
        Raylib.EndTextureMode();
        // More intensity widens the taps and adds rounds; the knocked-down view starts near 0.4 and must read as
        // clearly blurred vision, fading out in steps of 0.1.
        float k = Math.Clamp(intensity, 0, 2);
        float spread = 1f + 2f * k;
        int rounds = Math.Min(4, 1 + (int)MathF.Round(k * 5));
        for (int r = 0; Valid && r < rounds; r++)
        {
            Pass(a, b, new Vector2(spread / hw, 0));
            Pass(b, a, new Vector2(0, spread / hh));
        }
        Raylib.DrawTexturePro(a.Texture, new Rectangle(0, 0, hw, -hh), new Rectangle(0, 0, Raylib.GetScreenWidth(), Raylib.GetScreenHeight()), Vector2.Zero, 0, white);
    }

    private void Pass(RenderTexture2D from, RenderTexture2D to, Vector2 step)
    {
        Raylib.BeginTextureMode(to);
        Raylib.BeginShaderMode(shader);
        Raylib.SetShaderValue(shader, stepLoc, step, ShaderUniformDataType.Vec2);
        int w = from.Texture.Width, h = from.Texture.Height;
        Raylib.DrawTexturePro(from.Texture, new Rectangle(0, 0, w, -h), new Rectangle(0, 0, to.Texture.Width, to.Texture.Height), Vector2.Zero, 0,
            new Raylib_cs.Color((byte)255, (byte)255, (byte)255, (byte)255));
        Raylib.EndShaderMode();
        Raylib.EndTextureMode();
    }

    private void Release()
    {
        if (scene.Id != 0)
        {
            Raylib.UnloadRenderTexture(scene);
            Raylib.UnloadRenderTexture(a);
            Raylib.UnloadRenderTexture(b);
        }
        scene = default;
    }

    public void Dispose()
    {
        Release();
        if (Valid)
            Raylib.UnloadShader(shader);
    }
}
