using System.Numerics;
using System.Text;
using Raylib_cs;

namespace Ringside.Desktop;

/// <summary>
/// Yardsticks for the bench, drawn straight through raylib in the game's own window: a bare clear and present,
/// and 200 cubes with a line of text. The game's scenes are reported against them, so figures taken on a
/// loaded or a different machine still compare.
/// </summary>
internal static unsafe class ReferenceScene
{
    public const string Clear = "reference-clear";
    public const string Cubes = "reference-cubes";

    private const int Columns = 20;
    private const int Rows = 10;

    private static readonly byte[] Caption = Encoding.UTF8.GetBytes("200 cubes and a line of text\0");

    public static bool Is(string? name) => name is Clear or Cubes;

    /// <summary>Draws one frame of the named yardstick; time turns the camera so every frame differs.</summary>
    public static void Draw(string name, double time)
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(new Color((byte)20, (byte)20, (byte)28, (byte)255));
        if (name == Cubes)
        {
            float a = (float)(time * 0.3);
            var camera = new Camera3D(new Vector3(MathF.Sin(a) * 18, 9, MathF.Cos(a) * 18), Vector3.Zero, Vector3.UnitY, 50, CameraProjection.Perspective);
            Raylib.BeginMode3D(camera);
            for (int r = 0; r < Rows; r++)
            {
                for (int c = 0; c < Columns; c++)
                {
                    var at = new Vector3((c - Columns / 2f) * 1.2f, 0, (r - Rows / 2f) * 1.2f);
                    var colour = new Color((byte)(60 + c * 9), (byte)(80 + r * 15), (byte)160, (byte)255);
                    Raylib.DrawCube(at, 0.8f, 0.8f, 0.8f, colour);
                }
            }
            Raylib.EndMode3D();
            fixed (byte* text = Caption)
                Raylib.DrawText((sbyte*)text, 20, 20, 30, new Color((byte)255, (byte)255, (byte)255, (byte)255));
        }
        Raylib.EndDrawing();
    }
}
