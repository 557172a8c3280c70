using System.Numerics;
using Raylib_cs;
using Ringside.Platform;

namespace Ringside.Desktop;

/// <summary>One frame on screen: the 3D view (through the blur when a camera asks for it), then the UI.</summary>
internal sealed class FrameRenderer : IDisposable
{
    private readonly TextureCache textures = new();
    private readonly MeshCache meshes = new();
    private readonly FontSet fonts;
    private readonly SceneRenderer scene;
    private readonly UiRenderer ui;
    private BlurPass? blur;

    public FrameRenderer(string fontFolder)
    {
        fonts = new FontSet(fontFolder);
        scene = new SceneRenderer(meshes, textures);
        ui = new UiRenderer(fonts, textures);
    }

    // The runtime whose scene loads are watched, and whether its newest scene still has to go to the GPU.
    private Runtime? watched;
    private Action<string>? onSceneStarted;
    private bool sceneToUpload;

    public void Draw(Runtime runtime)
    {
        int w = Raylib.GetScreenWidth(), h = Raylib.GetScreenHeight();
        if (w <= 0 || h <= 0)
            return; // minimised
        Watch(runtime);
        if (sceneToUpload)
        {
            sceneToUpload = false;
            UploadScene(runtime);
        }
        scene.Collect(runtime);
        var projection = Rlgl.GetMatrixProjection();
        float intensity = scene.BlurIntensity;
        if (intensity > 0.001f)
        {
            blur ??= new BlurPass();
            Raylib.BeginTextureMode(blur.Target(w, h));
            scene.Draw(runtime, w, h);
            Raylib.EndTextureMode();
            Rlgl.SetMatrixProjection(projection);
            Rlgl.SetMatrixModelView(Matrix4x4.Identity);
            blur.Apply(intensity);
        }
        else
        {
            scene.Draw(runtime, w, h);
            Rlgl.SetMatrixProjection(projection);
            Rlgl.SetMatrixModelView(Matrix4x4.Identity);
        }
        Rlgl.DrawRenderBatchActive();
        NativeGl.Flush();
        ui.Draw(runtime);
    }

    private void Watch(Runtime runtime)
    {
        if (watched == runtime)
            return;
        if (watched != null && onSceneStarted != null)
            watched.SceneStarted -= onSceneStarted;
        watched = runtime;
        onSceneStarted ??= _ => sceneToUpload = true;
        runtime.SceneStarted += onSceneStarted;
        sceneToUpload = true;
    }

    /// <summary>
    /// Sends every mesh and picture of a new scene to the GPU, hidden ones too, in the frame after it loads, so
    /// that a view shown later (the fight, a knock-down, the podium) does not stall on its first frame; and makes
    /// the drawing's own records of every renderer and label then, so that showing it later allocates nothing.
    /// </summary>
    private void UploadScene(Runtime runtime)
    {
        var objects = runtime.Objects;
        int renderers = 0;
        for (int i = 0; i < objects.Count; i++)
        {
            var comps = objects[i].Components;
            for (int k = 0; k < comps.Count; k++)
            {
                switch (comps[k])
                {
                    case MeshRenderer { Mesh: { } mesh } mr:
                        meshes.Get(mesh);
                        for (int m = 0; m < mr.Materials.Length; m++)
                            if (mr.Materials[m]?.MainTexture is { } tex)
                                textures.Get(tex);
                        scene.Prepare(mr);
                        renderers++;
                        break;
                    case UiImage { Texture: { } picture }:
                        textures.Get(picture);
                        break;
                    case UiLabel label:
                        ui.Prepare(label);
                        break;
                }
            }
        }
        scene.Reserve(renderers);
    }

    /// <summary>What the last frame's 3D view asked of the GPU, for the bench.</summary>
    public int DrawCalls => scene.DrawCalls;

    public int Triangles => scene.Triangles;

    public int Culled => scene.Culled;

    public int MeshUploads => meshes.Uploads;

    public int TextureUploads => textures.Uploads;

    public void Sweep()
    {
        scene.Sweep();
        meshes.Sweep();
        textures.Sweep();
    }

    public void Dispose()
    {
        blur?.Dispose();
        scene.Dispose();
        ui.Dispose();
        fonts.Dispose();
        meshes.Dispose();
        textures.Dispose();
    }
}
