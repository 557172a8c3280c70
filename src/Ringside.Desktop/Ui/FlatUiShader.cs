using Raylib_cs;

namespace Ringside.Desktop;

/// <summary>
/// Raylib's own 2D shader without its texture read, for UI shapes filled with a plain colour: those sample the 1x1
/// white texture, so leaving the read out gives the same colours, and software GL fills them faster.
/// </summary>
internal sealed class FlatUiShader : IDisposable
{
    private const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform vec4 colDiffuse;
        out vec4 finalColor;
        void main()
        {
            finalColor = colDiffuse * fragColor;
        }
        """;

    public FlatUiShader()
    {
        Shader = Raylib.LoadShaderFromMemory(null, Fragment);
        Valid = Raylib.IsShaderValid(Shader) && Shader.Id != Rlgl.GetShaderIdDefault();
    }

    public Shader Shader { get; }

    /// <summary>False where the shader did not compile: plain shapes then keep the default shader.</summary>
    public bool Valid { get; }

    public void Dispose()
    {
        if (Valid)
            Raylib.UnloadShader(Shader);
    }
}
