/*
 * Compiles the vertex and fragment program that lights the 3D scene and gives typed access to its
 * uniforms. The constructor builds the program and looks up each location once; callers then pass
 * those locations to Set or SetArray. A written value stays in the program until it is
 * overwritten, so a caller may skip writing one that has not changed. The matrices, texture0 and
 * colDiffuse have no property here because raylib finds them by their names and fills them in
 * DrawMesh, so those names must stay.
 */
using System.Numerics;
using Raylib_cs;

namespace Ringside.Desktop;

/// <summary>Our lighting: one directional light, a few point lights, ambient, emission, an unlit switch and exponential fog.</summary>
internal sealed class LitShader : IDisposable
{
    // Lighting and fog are worked out per vertex: the game's models are low-poly with flat faces, where that
    // looks the same as per pixel, and software GL shades pixels far more slowly than vertices.
    private const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform vec2 texOffset;
        uniform vec2 texScale;
        uniform vec3 lightDir;
        uniform vec3 lightColor;
        uniform vec3 ambient;
        uniform vec3 viewPos;
        uniform float fogDensity;
        uniform int pointCount;
        uniform vec3 pointPos[4];
        uniform vec3 pointColor[4];
        uniform float pointRange[4];
        out vec2 fragTexCoord;
        out vec4 fragColor;
        out vec3 fragLight;
        out float fragFog;
        void main()
        {
            vec3 position = vec3(matModel * vec4(vertexPosition, 1.0));
            vec3 n = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            vec3 light = ambient + lightColor * max(dot(n, -lightDir), 0.0);
            for (int i = 0; i < pointCount; i++)
            {
                vec3 d = pointPos[i] - position;
                float dist = length(d);
                float fall = clamp(1.0 - dist / pointRange[i], 0.0, 1.0);
                light += pointColor[i] * max(dot(n, d / max(dist, 0.0001)), 0.0) * fall * fall;
            }
            fragLight = light;
            fragFog = clamp(exp(-fogDensity * length(viewPos - position)), 0.0, 1.0);
            // Mesh v grows upward (v = 1 is the picture's top row); texture rows run top to bottom.
            vec2 uv = vertexTexCoord * texScale + texOffset;
            fragTexCoord = vec2(uv.x, 1.0 - uv.y);
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// Fog is the last step and also covers unlit surfaces: fragFog 1 keeps the surface colour and
    /// 0 gives pure fog colour, so a density of 0 (exp(0) = 1) turns fog off. Alpha is left out of
    /// the mix.
    /// </summary>
    private const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        in vec3 fragLight;
        in float fragFog;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 fogColor;
        uniform float unlit;
        uniform float emission;
        out vec4 finalColor;
        void main()
        {
            vec4 base = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
            vec3 rgb = unlit > 0.5 ? base.rgb : base.rgb * (fragLight + vec3(emission));
            finalColor = vec4(mix(fogColor, rgb, fragFog), base.a);
        }
        """;

    public LitShader()
    {
        Shader = Raylib.LoadShaderFromMemory(Vertex, Fragment);
        // After a failed compile raylib hands back its built-in default shader, which passes
        // IsShaderValid; only the id comparison reveals the failure.
        Valid = Raylib.IsShaderValid(Shader) && Shader.Id != Rlgl.GetShaderIdDefault();
        LightDir = Raylib.GetShaderLocation(Shader, "lightDir");
        LightColor = Raylib.GetShaderLocation(Shader, "lightColor");
        Ambient = Raylib.GetShaderLocation(Shader, "ambient");
        ViewPos = Raylib.GetShaderLocation(Shader, "viewPos");
        FogColor = Raylib.GetShaderLocation(Shader, "fogColor");
        FogDensity = Raylib.GetShaderLocation(Shader, "fogDensity");
        Unlit = Raylib.GetShaderLocation(Shader, "unlit");
        Emission = Raylib.GetShaderLocation(Shader, "emission");
        TexOffset = Raylib.GetShaderLocation(Shader, "texOffset");
        TexScale = Raylib.GetShaderLocation(Shader, "texScale");
        PointCount = Raylib.GetShaderLocation(Shader, "pointCount");
        PointPos = Raylib.GetShaderLocation(Shader, "pointPos");
        PointColor = Raylib.GetShaderLocation(Shader, "pointColor");
        PointRange = Raylib.GetShaderLocation(Shader, "pointRange");
    }

    /// <summary>
    /// Must equal the array sizes written as [4] in the vertex source; raising one alone would let
    /// writes run past the uniform arrays.
    /// </summary>
    public const int MaxPointLights = 4;

    public Shader Shader { get; }

    public bool Valid { get; }

    /// <summary>
    /// The direction the light travels, not the way towards it: the shader negates it. It must have
    /// length 1, since the shader does not normalise it.
    /// </summary>
    public int LightDir { get; }
    public int LightColor { get; }
    public int Ambient { get; }
    public int ViewPos { get; }
    public int FogColor { get; }
    public int FogDensity { get; }
    public int Unlit { get; }
    public int Emission { get; }
    /// <summary>
    /// Scale applies before offset, and the flip of v comes last: v 0.25 with scale 2 and offset
    /// 0.1 gives 0.6, sampled at 0.4.
    /// </summary>
    public int TexOffset { get; }
    public int TexScale { get; }
    public int PointCount { get; }
    public int PointPos { get; }
    public int PointColor { get; }
    /// <summary>
    /// The shader divides by this, so it must be above 0. Falloff is squared: with range 10, a
    /// surface at distance 5 gets 0.5 * 0.5 = 0.25 of the light.
    /// </summary>
    public int PointRange { get; }

    public void Set(int loc, float v) => Raylib.SetShaderValue(Shader, loc, v, ShaderUniformDataType.Float);

    public void Set(int loc, Vector2 v) => Raylib.SetShaderValue(Shader, loc, v, ShaderUniformDataType.Vec2);

    public void Set(int loc, Vector3 v) => Raylib.SetShaderValue(Shader, loc, v, ShaderUniformDataType.Vec3);

    /// <summary>
    /// Overload choice sets the uniform type: a plain 1 lands here, and GL rejects an int for a
    /// float uniform, so float uniforms need 1f.
    /// </summary>
    public void Set(int loc, int v) => Raylib.SetShaderValue(Shader, loc, v, ShaderUniformDataType.Int);

    /// <summary>
    /// Reads count elements from v, starting at array element 0, so v must hold that many and count
    /// must not exceed MaxPointLights.
    /// </summary>
    public unsafe void SetArray(int loc, Vector3* v, int count) => Raylib.SetShaderValueV(Shader, loc, v, ShaderUniformDataType.Vec3, count);

    public unsafe void SetArray(int loc, float* v, int count) => Raylib.SetShaderValueV(Shader, loc, v, ShaderUniformDataType.Float, count);

    public void Dispose() => Raylib.UnloadShader(Shader);
}
