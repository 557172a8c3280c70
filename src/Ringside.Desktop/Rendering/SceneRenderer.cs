/*
 * Gathers what a frame shows and draws it once per camera pass. Collect must run before Draw: it
 * fills the renderer and light lists, plans the camera passes and updates the static batches.
 * DrawPass then sets the matrices and lights, culls against the camera's frustum, and splits the
 * items into an opaque list drawn nearest first and a transparent one drawn farthest first within
 * each sort order. The lists are fields reused between frames to avoid allocation, so the class is
 * not meant for concurrent use.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;
using Ringside.Platform;
using PColor = Ringside.Platform.Color;
using RMaterial = Raylib_cs.Material;

namespace Ringside.Desktop;

/// <summary>
/// Draws the 3D scene: every shown camera in depth order, each with its own clear, projection and layer mask,
/// the shown mesh renderers lit by the first directional light and the ambient colour, with fog.
/// </summary>
internal sealed unsafe partial class SceneRenderer : IDisposable
{
    private readonly List<Camera> cameras = new();
    private readonly List<CameraPass> passes = new();
    private readonly List<MeshRenderer> renderers = new();
    private readonly List<DrawItem> opaque = new();
    private readonly List<DrawItem> transparent = new();

    private readonly MeshCache meshes;
    private readonly TextureCache textures;
    private readonly LitShader shader;
    private RMaterial material;
    private Light? sun;
    private readonly List<Light> points = new();

    private readonly StaticBatches batches = new();
    /// <summary>
    /// Kept as a field because turning the method into a delegate at each Collect would allocate
    /// every time.
    /// </summary>
    private readonly Func<MeshRenderer, bool> mayMerge;

    public SceneRenderer(MeshCache meshes, TextureCache textures)
    {
        this.meshes = meshes;
        this.textures = textures;
        mayMerge = MayMerge;
        shader = new LitShader();
        material = Raylib.LoadMaterialDefault();
        if (shader.Valid)
            material.Shader = shader.Shader;
        else
            Console.Error.WriteLine("warning: the lighting shader did not compile; drawing unlit");
    }

    /// <summary>The strongest blur asked for by a ScreenBlur on a shown camera object, 0 for none.</summary>
    public float BlurIntensity { get; private set; }

    public int DrawCalls { get; private set; }

    public int Triangles { get; private set; }

    private struct DrawItem
    {
        public MeshRenderer Renderer;
        public GpuMesh Mesh;
        public Matrix4x4 World;
        /// <summary>
        /// Squared distance from the camera to the bounding sphere's centre; squaring keeps the
        /// order and saves a square root.
        /// </summary>
        public float Distance;
    }

    /// <summary>Nearest first, so hidden surfaces fail the depth test before shading.</summary>
    private readonly struct FrontToBack : IComparer<DrawItem>
    {
        public int Compare(DrawItem a, DrawItem b) => a.Distance.CompareTo(b.Distance);
    }

    /// <summary>
    /// Counted per pass, so an object outside two cameras' views adds 2; a merged batch adds 1
    /// however many pieces it holds.
    /// </summary>
    public int Culled { get; private set; }

    // Sorted by our own shell sort with struct comparers: the library sorts box the comparer and make a
    // delegate on every call, which a frame must not do.
    private readonly struct BackToFront : IComparer<DrawItem>
    {
        public int Compare(DrawItem a, DrawItem b)
        {
            // SortOrder outranks distance: an item of order 0 at distance 2 is drawn before one of
            // order 1 at distance 10, so the second blends over the first.
            int c = a.Renderer.SortOrder.CompareTo(b.Renderer.SortOrder);
            return c != 0 ? c : b.Distance.CompareTo(a.Distance);
        }
    }

    /// <summary>Finds what there is to draw: cameras, renderers, the light and blur.</summary>
    public void Collect(Runtime runtime)
    {
        cameras.Clear();
        renderers.Clear();
        sun = null;
        points.Clear();
        BlurIntensity = 0;
        var objects = runtime.Objects;
        for (int i = 0; i < objects.Count; i++)
        {
            var obj = objects[i];
            if (!obj.ActiveInHierarchy || obj.IsDestroyed)
                continue;
            var comps = obj.Components;
            for (int k = 0; k < comps.Count; k++)
            {
                switch (comps[k])
                {
                    case MeshRenderer mr when mr.Enabled && mr.Visible && mr.Mesh != null:
                        renderers.Add(mr);
                        break;
                    case Camera cam:
                        cameras.Add(cam);
                        break;
                    // The first enabled directional light in object order wins and later ones are
                    // ignored; point lights past the shader's limit are dropped the same way.
                    case Light light when light.Enabled && light.Kind == LightKind.Directional && sun == null:
                        sun = light;
                        break;
                    case Light light when light.Enabled && light.Kind == LightKind.Point && points.Count < LitShader.MaxPointLights:
                        points.Add(light);
                        break;
                    case ScreenBlur blur when blur.Enabled && obj.GetComponent<Camera>() is { Enabled: true }:
                        BlurIntensity = MathF.Max(BlurIntensity, blur.Intensity);
                        break;
                }
            }
        }
        CameraPlan.Build(cameras, passes);
        batches.Update(renderers, mayMerge);
    }

    /// <summary>Only opaque single-part pieces are merged: blended ones must stay sorted one by one.</summary>
    private bool MayMerge(MeshRenderer r)
    {
        // Get uploads a new or changed mesh, so this check can cost GPU work. The mesh is not null
        // here because Collect lists only renderers that have one.
        var gpu = meshes.Get(r.Mesh!);
        return gpu != null && gpu.Parts.Length == 1 && !gpu.HasAlpha && !HasTransparent(r);
    }

    public void Sweep() => batches.Sweep();

    /// <summary>Makes the batching record of a renderer of a new scene before it is first shown.</summary>
    public void Prepare(MeshRenderer r) => batches.Prepare(r);

    /// <summary>Room for that many renderers drawn at once.</summary>
    public void Reserve(int count)
    {
        // Sets capacity only; longer lists still work, but growing them allocates during a frame.
        renderers.EnsureCapacity(count);
        opaque.EnsureCapacity(count);
        transparent.EnsureCapacity(count);
        batches.Reserve(count);
    }

    public void Draw(Runtime runtime, int width, int height)
    {
        DrawCalls = 0;
        // Must restart together with DrawCalls: a larger count left from the last frame would hold
        // back flushes until the new count had passed it.
        flushedAt = 0;
        Triangles = 0;
        Culled = 0;
        Raylib.ClearBackground(new Raylib_cs.Color((byte)0, (byte)0, (byte)0, (byte)255));
        for (int i = 0; i < passes.Count; i++)
            DrawPass(runtime, passes[i], width, height);
    }

    private void DrawPass(Runtime runtime, CameraPass pass, int width, int height)
    {
        var cam = pass.Camera;
        // rlgl queues shapes and draws them later, so anything pending must go out before the
        // clear and the new matrices affect it.
        Rlgl.DrawRenderBatchActive();
        // ClearBackground clears depth along with colour, so the depth-only clear is needed just
        // for cameras that draw over an earlier picture.
        if (pass.ClearColor)
            Raylib.ClearBackground(UiRenderer.ToRaylib(cam.Background));
        else if (pass.ClearDepth)
            NativeGl.ClearDepth();

        float aspect = height == 0 ? 1 : (float)width / height;
        // A scene's odd settings (near at 0, far before near, no field of view) must not break the projection.
        float near = cam.Orthographic ? cam.Near : MathF.Max(0.001f, cam.Near);
        // Keeps the depth range from being empty or reversed: near 5 with far 2 becomes 5 to 5.01,
        // and a perspective camera with both at 0 gets 0.001 to 0.011.
        float far = MathF.Max(near + 0.01f, cam.Far);
        float fov = Math.Clamp(cam.FieldOfView, 1f, 179f);
        Matrix4x4 projection = cam.Orthographic
            ? Raymath.MatrixOrtho(-cam.OrthographicSize * aspect, cam.OrthographicSize * aspect, -cam.OrthographicSize, cam.OrthographicSize, near, far)
            : Raymath.MatrixPerspective(fov * MathUtil.Deg2Rad, aspect, near, far);
        Rlgl.SetMatrixProjection(projection);
        var view = cam.View;
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(view));
        // Raymath builds the projection in raylib's column layout while the view is in row-vector
        // form, so the projection is transposed back before the two are multiplied for Frustum.
        var frustum = new Frustum(view * Matrix4x4.Transpose(projection));
        Rlgl.EnableDepthTest();
        Rlgl.EnableBackfaceCulling();

        var camPos = cam.Transform.Position;
        var render = runtime.Render;
        // Without a sun its colour is zero, so the fallback direction adds no light and just gives
        // the shader a usable vector.
        var lightDir = sun != null ? Vector3.Normalize(sun.Transform.Forward) : Vector3.Normalize(new Vector3(-0.3f, -1f, -0.4f));
        var lightColor = sun != null ? Rgb(sun.Color) * sun.Intensity : Vector3.Zero;
        shader.Set(shader.LightDir, lightDir);
        shader.Set(shader.LightColor, lightColor);
        shader.Set(shader.Ambient, Rgb(render.AmbientColor));
        shader.Set(shader.ViewPos, camPos);
        shader.Set(shader.FogColor, Rgb(render.FogColor));
        shader.Set(shader.FogDensity, render.FogEnabled ? render.FogDensity : 0f);
        SetPointLights();
        // Forces the first draw of the pass to write all the material uniforms.
        lastMaterial = null;

        opaque.Clear();
        transparent.Clear();
        for (int i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            // Merged renderers are skipped here because their batch draws them in the loop below.
            if (!CameraPlan.Sees(cam, r.GameObject.Layer) || batches.IsMerged(r))
                continue;
            var gpu = meshes.Get(r.Mesh!);
            if (gpu == null)
                continue;
            var world = r.Transform.WorldMatrix;
            // The mesh's sphere is in its own space; the world version grows with the largest axis
            // scale, so it may let a hidden mesh through.
            var (centre, radius) = Frustum.WorldSphere(gpu.Centre, gpu.Radius, world);
            if (!frustum.MayContain(centre, radius))
            {
                Culled++;
                continue;
            }
            var item = new DrawItem { Renderer = r, Mesh = gpu, World = world, Distance = Vector3.DistanceSquared(centre, camPos) };
            // The whole renderer goes into one list, so a single see-through material or vertex
            // colour makes all its parts blend.
            if (gpu.HasAlpha || HasTransparent(r))
                transparent.Add(item);
            else
                opaque.Add(item);
        }
        for (int i = 0; i < batches.Drawn.Count; i++)
        {
            var g = batches.Drawn[i];
            if (!CameraPlan.Sees(cam, g.Layer))
                continue;
            var gpu = g.Merged;
            if (gpu == null || gpu.Parts.Length == 0)
                continue;
            StaticBatches.Upload(gpu);
            if (!frustum.MayContain(gpu.Centre, gpu.Radius))
            {
                Culled++;
                continue;
            }
            // Merged vertices are already in world space, hence the identity matrix and the
            // untransformed centre above. The first piece stands for the group and supplies its
            // materials.
            opaque.Add(new DrawItem { Renderer = g.Current[0], Mesh = gpu, World = Matrix4x4.Identity, Distance = Vector3.DistanceSquared(gpu.Centre, camPos) });
        }
        // The span looks straight into the list's storage, so nothing may be added to the list
        // while it is being sorted.
        Sort(CollectionsMarshal.AsSpan(opaque), default(FrontToBack));
        // Opaque surfaces skip blending: reading back every covered pixel is the dearest part of software GL.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        for (int i = 0; i < opaque.Count; i++)
        {
            DrawItemNow(opaque[i]);
            FlushNowAndThen();
        }
        // Queued shapes must be drawn under the old blend state before it changes.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
        if (transparent.Count > 0)
        {
            Sort(CollectionsMarshal.AsSpan(transparent), default(BackToFront));
            // Transparent items still test depth, so opaque surfaces hide them, but they write
            // none and so cannot hide each other.
            Rlgl.DisableDepthMask();
            for (int i = 0; i < transparent.Count; i++)
            {
                DrawItemNow(transparent[i]);
                FlushNowAndThen();
            }
            // Must be back on before the next pass: with the mask off, GL neither clears depth nor
            // stores it for opaque items.
            Rlgl.EnableDepthMask();
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthTest();
    }

    /// <summary>Draw calls sent between two flushes.</summary>
    private const int DrawCallsPerFlush = 16;

    private int flushedAt;

    /// <summary>
    /// Software GL fills no pixel before a flush: flushing every few draw calls lets it fill the first ones while
    /// the next are still being sent, instead of all at the end of the frame.
    /// </summary>
    private void FlushNowAndThen()
    {
        // Compares a difference because an item with several parts moves the count by more than
        // one: going from 15 to 19 flushes at 19, and the next flush is due at 35.
        if (DrawCalls - flushedAt < DrawCallsPerFlush)
            return;
        flushedAt = DrawCalls;
        NativeGl.Flush();
    }

    /// <summary>
    /// Collect caps points at MaxPointLights, which is what keeps these writes inside the stack
    /// buffers.
    /// </summary>
    private void SetPointLights()
    {
        var pos = stackalloc Vector3[LitShader.MaxPointLights];
        var col = stackalloc Vector3[LitShader.MaxPointLights];
        var range = stackalloc float[LitShader.MaxPointLights];
        for (int i = 0; i < points.Count; i++)
        {
            pos[i] = points[i].Transform.Position;
            col[i] = Rgb(points[i].Color) * points[i].Intensity;
            // The shader divides by the range, so a zero or negative one is raised to 0.01.
            range[i] = MathF.Max(0.01f, points[i].Range);
        }
        shader.Set(shader.PointCount, points.Count);
        // With a count of 0 the shader's loop never reads the arrays, so old values may stay in
        // them.
        if (points.Count == 0)
            return;
        shader.SetArray(shader.PointPos, pos, points.Count);
        shader.SetArray(shader.PointColor, col, points.Count);
        shader.SetArray(shader.PointRange, range, points.Count);
    }

    /// <summary>
    /// Shell sort in place: 10 items are passed over with gaps 5, 2 and 1, the last being a plain
    /// insertion sort that settles the order. It is not stable, so items that compare equal may
    /// change places. The struct constraint lets the comparer be called without boxing.
    /// </summary>
    private static void Sort<TComparer>(Span<DrawItem> items, TComparer comparer) where TComparer : struct, IComparer<DrawItem>
    {
        for (int gap = items.Length / 2; gap > 0; gap /= 2)
        {
            for (int i = gap; i < items.Length; i++)
            {
                var item = items[i];
                int j = i;
                // Shifts larger items up by one gap until the held item fits; stopping at equality
                // avoids needless moves.
                while (j >= gap && comparer.Compare(items[j - gap], item) > 0)
                {
                    items[j] = items[j - gap];
                    j -= gap;
                }
                items[j] = item;
            }
        }
    }

    private bool HasTransparent(MeshRenderer r)
    {
        var mats = r.Materials;
        for (int i = 0; i < mats.Length; i++)
        {
            var m = mats[i];
            if (m != null && (m.Transparent || (m.MainTexture != null && textures.HasAlpha(m.MainTexture))))
                return true;
        }
        return false;
    }

    private static Vector3 Rgb(PColor c) => new(c.R, c.G, c.B);

    /// <summary>
    /// The mesh and texture caches come from the caller and are not disposed here.
    /// </summary>
    public void Dispose()
    {
        batches.Dispose();
        shader.Dispose();
    }
}
