using System.Numerics;
using Raylib_cs;
using TightSpot.Engine;
using RlMaterial = Raylib_cs.Material;

namespace TightSpot.Desktop;

/// <summary>
/// Draws the scene from its camera in one lit, fogged pass: opaque meshes, instanced repeats, the
/// sky where nothing covers it, then transparent meshes far to near, then particles. The camera's
/// matrices are the game's own, in its left-handed axes; the projection here mirrors z into
/// OpenGL's right-handed clip space, so the world is drawn as the game sees it (a right turn turns
/// right on the screen). Opaque meshes that stand up go first, nearest first, and the flat ground
/// after them, so the depth test spares the pixels of what lies behind and of the ground that
/// something already covers: on a software rasteriser shading those pixels is most of a frame.
/// Meshes and instanced rows wholly
/// outside the camera's view are not drawn (the shadow pass still draws them: a caster behind the
/// camera can shade what it sees).
/// </summary>
internal sealed unsafe class SceneRenderer : IDisposable
{
    private readonly LitShaderProgram[] _programs = new LitShaderProgram[LitVariant.Count];
    private bool _shadowsThisFrame;
    private readonly GpuMeshCache _meshes = new();
    private readonly GpuTextureCache _textures = new();
    private readonly InstanceBuffers _instances = new();
    private readonly ParticleRenderer _particles = new();
    private readonly BlobShadowRenderer _blobShadows = new();
    private readonly ScaledSceneTarget _scaledTarget = new();
    private readonly SkyRenderer _sky = new();
    private readonly List<QueuedDraw> _transparent = new();
    private readonly List<QueuedDraw> _standing = new();
    private readonly PaintShaderProgram _paint = new();
    private readonly List<QueuedDraw> _painted = new();
    private readonly List<MeshRenderer> _opaqueOrder = new();
    private int _firstFlat;
    private RlMaterial _material = Raylib.LoadMaterialDefault();
    private ShadowMap? _shadowMap;
    private bool _shadowMapFailed;
    private int _loadCount = -1;
    private int _opaqueOrderLoad = -1;

    public SceneRenderer()
    {
        for (int i = 0; i < _programs.Length; i++)
            _programs[i] = new LitShaderProgram(LitVariant.At(i));
    }

    public GpuTextureCache Textures => _textures;

    public bool IsValid => Array.TrueForAll(_programs, p => p.IsValid);

    /// <summary>
    /// Draws into the window of <paramref name="width"/> × <paramref name="height"/> pixels, the
    /// scene itself at <paramref name="scale"/> of that size (1 draws it straight into the window).
    /// </summary>
    public void Draw(Runtime runtime, int width, int height, float scale)
    {
        var scene = runtime.RenderSettings;
        var camera = scene.DrawingCamera;
        if (camera is null)
        {
            Raylib.ClearBackground(Raylib_cs.Color.Black);
            return;
        }
        if (runtime.Scenes.LoadCount != _loadCount)
        {
            _loadCount = runtime.Scenes.LoadCount;
            _meshes.Sweep(scene);
            _instances.Sweep(scene);
        }

        var eye = camera.Transform.Position;
        var sun = scene.Sun;
        var sunDirection = sun is null ? -Vector3.UnitY : Vector3.Normalize(sun.Direction);
        var sunColor = sun is null ? Vector3.Zero : RaylibConvert.Rgb(sun.Color) * sun.Intensity;
        var ambient = RaylibConvert.Rgb(scene.AmbientColor);
        var fog = RaylibConvert.Rgb(scene.FogColor);
        bool shadows = scene.ShadowMaps && sun is not null && PrepareShadowMap(runtime.Log);
        _shadowsThisFrame = shadows;
        for (int i = 0; i < _programs.Length; i++)
            if (_programs[i].Variant.Shadowed == shadows)
                _programs[i].SetScene(sunDirection, sunColor, ambient, eye, fog, scene.FogDensity);
        _paint.Lit.SetScene(sunDirection, sunColor, ambient, eye, fog, scene.FogDensity);
        if (shadows)
            DrawShadowMap(scene, sunDirection, eye, camera.Transform.Forward, width, height);
        else
            _material.Maps[(int)MaterialMapIndex.Metalness].Texture = default;

        // The shadow map is drawn first: it hands the framebuffer back to the window when done.
        var (sceneWidth, sceneHeight) = ScaledSceneTarget.SizeFor(width, height, scale);
        bool scaled = scale < 1f && _scaledTarget.Begin(sceneWidth, sceneHeight);
        _paint.SetViewport(scaled ? sceneWidth : width, scaled ? sceneHeight : height);
        // Under a sky, what no mesh covers below the horizon is the sky's haze: the fog's colour.
        Raylib.ClearBackground(RaylibConvert.ToRaylib(scene.SkyColor is null ? camera.ClearColor : scene.FogColor));
        float aspect = width / (float)Math.Max(1, height);
        var view = camera.Frustum(aspect);
        Begin3D(camera, aspect);
        DrawOpaque(scene, eye, view);
        DrawPaint();
        if (scene.SkyColor is { } overhead)
            _sky.Draw(eye, camera.FarClip * SkyDistance, fog, RaylibConvert.Rgb(overhead));
        if (scene.BlobShadows && !scene.ShadowMaps)
            _blobShadows.Draw(runtime);
        DrawTransparent(scene, view);
        _particles.Draw(runtime, camera.Transform.Right, camera.Transform.Up);
        End3D();
        if (scaled)
            _scaledTarget.End(width, height);
    }

    private void DrawOpaque(RenderSettings scene, Vector3 eye, ViewFrustum view)
    {
        _transparent.Clear();
        _painted.Clear();
        _standing.Clear();
        var renderers = OpaqueOrder(scene.MeshRenderers);
        for (int i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            if (!r.Enabled || r.Mesh is null)
                continue;
            var world = r.Transform.LocalToWorld;
            if (!view.MayShow(r.Mesh.Bounds.Transformed(world)))
                continue;
            if (r.Material.IsTransparent)
                _transparent.Add(QueuedAtItsDistance(r, world, eye));
            // With real shadows (the high preset, which multisamples) the lines are drawn as the ground is, shadowed.
            else if (r.Material.Look == MaterialLook.Paint && !_shadowsThisFrame && _paint.IsValid)
                _painted.Add(new QueuedDraw(r, world, 0f));
            else if (i < _firstFlat)
                _standing.Add(QueuedAtItsDistance(r, world, eye));
            else
            {
                DrawStanding();
                DrawMesh(r.Mesh, r.Material, world);
            }
        }
        DrawStanding();
        var repeats = scene.InstancedRenderers;
        for (int i = 0; i < repeats.Count; i++)
        {
            var r = repeats[i];
            if (r.Enabled && r.Mesh is not null && !r.Material.IsTransparent && r.Placements.Count > 0)
                DrawInstanced(r, view);
        }
    }

    private static QueuedDraw QueuedAtItsDistance(MeshRenderer renderer, Matrix4x4 world, Vector3 eye) =>
        new(renderer, world, Vector3.DistanceSquared(Vector3.Transform(renderer.Mesh!.Bounds.Center, world), eye));

    /// <summary>
    /// The painted lines over the ground, blended: far ones drawn a pixel or so wide and as faint as
    /// the share of it they cover. They are queued smallest first (<see cref="DrawOrder"/>) and drawn
    /// the other way round, so the course's markings, spanning the lot, go down first and each bay's
    /// own outline lies over them where the two share a line.
    /// </summary>
    private void DrawPaint()
    {
        if (_painted.Count == 0)
            return;
        Raylib.BeginBlendMode(BlendMode.Alpha);
        Rlgl.DisableDepthMask();
        _material.Shader = _paint.Lit.Shader;
        _material.Maps[(int)MaterialMapIndex.Albedo].Texture = GpuTextureCache.White;
        for (int i = _painted.Count - 1; i >= 0; i--)
        {
            var draw = _painted[i];
            var material = draw.Renderer.Material;
            _material.Maps[(int)MaterialMapIndex.Albedo].Color = RaylibConvert.ToRaylib(material.Color);
            _paint.Lit.SetSurface(material.MainTextureScale, material.MainTextureOffset, lit: true);
            Raylib.DrawMesh(_meshes.Get(draw.Renderer.Mesh!), _material, RaylibConvert.ToRaylib(draw.World));
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        Raylib.EndBlendMode();
    }

    /// <summary>The opaque meshes that stand up, nearest first, before the first flat one; the queue is then empty.</summary>
    private void DrawStanding()
    {
        if (_standing.Count == 0)
            return;
        SortByDistance(_standing, farFirst: false);
        for (int i = 0; i < _standing.Count; i++)
        {
            var draw = _standing[i];
            DrawMesh(draw.Renderer.Mesh!, draw.Renderer.Material, draw.World);
        }
        _standing.Clear();
    }

    /// <summary>The renderers in <see cref="DrawOrder"/>; sorted again when a scene loads or the set grows or shrinks.</summary>
    private List<MeshRenderer> OpaqueOrder(IReadOnlyList<MeshRenderer> renderers)
    {
        if (_opaqueOrder.Count != renderers.Count || _opaqueOrderLoad != _loadCount)
        {
            _opaqueOrderLoad = _loadCount;
            _opaqueOrder.Clear();
            for (int i = 0; i < renderers.Count; i++)
                _opaqueOrder.Add(renderers[i]);
            _opaqueOrder.Sort(static (a, b) => DrawOrder(a).CompareTo(DrawOrder(b)));
            _firstFlat = _opaqueOrder.FindIndex(static r => DrawOrder(r).Flat);
            if (_firstFlat < 0)
                _firstFlat = _opaqueOrder.Count;
        }
        return _opaqueOrder;
    }

    /// <summary>The sky's distance as a share of the camera's far plane: beyond everything, inside what is drawn.</summary>
    private const float SkyDistance = 0.9f;

    /// <summary>Thinner than this, in metres, a mesh lies on the ground: asphalt, grass, the painted lines.</summary>
    private const float FlatHeight = 0.25f;

    /// <summary>
    /// Everything that stands up first (drawn nearest first each frame), then what lies flat, by
    /// the ground area it covers: a course's merged walls and buildings span as much ground as its
    /// asphalt, yet the asphalt under them must wait for them, or its hidden pixels are shaded and
    /// then painted over; and a painted line goes before the asphalt it lies on.
    /// </summary>
    private static (bool Flat, float Area) DrawOrder(MeshRenderer renderer)
    {
        if (renderer.Mesh is null)
            return (false, 0f);
        var size = renderer.Mesh.Bounds.Max - renderer.Mesh.Bounds.Min;
        var scale = renderer.Transform.LossyScale;
        return (MathF.Abs(size.Y * scale.Y) < FlatHeight, MathF.Abs(size.X * scale.X * size.Z * scale.Z));
    }

    private bool PrepareShadowMap(DeveloperLog log)
    {
        if (_shadowMap is null && !_shadowMapFailed)
        {
            _shadowMap = new ShadowMap();
            if (!_shadowMap.IsValid)
            {
                log.Error("the shadow map could not be made; the scene draws without real shadows");
                _shadowMap.Dispose();
                _shadowMap = null;
                _shadowMapFailed = true;
            }
        }
        return _shadowMap is not null;
    }

    /// <summary>The casters' depth from the sun, then the lit pass told where the map lies.</summary>
    private void DrawShadowMap(RenderSettings scene, Vector3 sunDirection, Vector3 eye, Vector3 forward, int width, int height)
    {
        var map = _shadowMap!;
        // Never sample the map while drawing into it.
        _material.Maps[(int)MaterialMapIndex.Metalness].Texture = default;
        map.Begin(sunDirection, eye, forward);
        _material.Shader = map.PlainShader;
        var renderers = scene.MeshRenderers;
        for (int i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            if (r.Enabled && r.CastsShadow && r.Mesh is not null && !r.Material.IsTransparent)
                Raylib.DrawMesh(_meshes.Get(r.Mesh), _material, RaylibConvert.ToRaylib(r.Transform.LocalToWorld));
        }
        _material.Shader = map.InstancedShader;
        var repeats = scene.InstancedRenderers;
        for (int i = 0; i < repeats.Count; i++)
        {
            var r = repeats[i];
            if (r.Enabled && r.CastsShadow && r.Mesh is not null && !r.Material.IsTransparent && r.Placements.Count > 0)
            {
                var transforms = _instances.Get(r);
                fixed (Matrix4x4* first = transforms)
                    Raylib.DrawMeshInstanced(_meshes.Get(r.Mesh), _material, first, r.Placements.Count);
            }
        }
        map.End(width, height);

        var lightViewProj = RaylibConvert.ToRaylib(map.View * map.Projection);
        for (int i = 0; i < _programs.Length; i++)
            if (_programs[i].Variant.Shadowed)
                _programs[i].SetShadows(lightViewProj, map.TexelSize, map.Bias);
        _material.Maps[(int)MaterialMapIndex.Metalness].Texture = map.DepthTexture;
    }

    private void DrawTransparent(RenderSettings scene, ViewFrustum view)
    {
        SortByDistance(_transparent, farFirst: true);
        Raylib.BeginBlendMode(BlendMode.Alpha);
        Rlgl.DisableDepthMask();
        for (int i = 0; i < _transparent.Count; i++)
        {
            var draw = _transparent[i];
            DrawMesh(draw.Renderer.Mesh!, draw.Renderer.Material, draw.World);
        }
        var repeats = scene.InstancedRenderers;
        for (int i = 0; i < repeats.Count; i++)
        {
            var r = repeats[i];
            if (r.Enabled && r.Mesh is not null && r.Material.IsTransparent && r.Placements.Count > 0)
                DrawInstanced(r, view);
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        Raylib.EndBlendMode();
    }

    /// <summary>
    /// Insertion sort: a few dozen meshes, nearly in order from the last frame, and no allocation
    /// (List.Sort makes a delegate). Stable: meshes as far away as each other keep their order, so
    /// see-through layers at one spot do not swap from frame to frame.
    /// </summary>
    internal static void SortByDistance(List<QueuedDraw> draws, bool farFirst)
    {
        for (int i = 1; i < draws.Count; i++)
        {
            var moving = draws[i];
            int j = i - 1;
            while (j >= 0 && (farFirst ? draws[j].DistanceSquared < moving.DistanceSquared : draws[j].DistanceSquared > moving.DistanceSquared))
            {
                draws[j + 1] = draws[j];
                j--;
            }
            draws[j + 1] = moving;
        }
    }

    private void DrawMesh(Engine.Mesh mesh, Engine.Material material, Matrix4x4 world)
    {
        Prepare(material, instanced: false);
        Raylib.DrawMesh(_meshes.Get(mesh), _material, RaylibConvert.ToRaylib(world));
    }

    private void DrawInstanced(InstancedMeshRenderer r, ViewFrustum view)
    {
        var transforms = _instances.Get(r, out var bounds);
        if (!view.MayShow(bounds))
            return;
        Prepare(r.Material, instanced: true);
        fixed (Matrix4x4* first = transforms)
            Raylib.DrawMeshInstanced(_meshes.Get(r.Mesh!), _material, first, r.Placements.Count);
    }

    /// <summary>The material's colour and texture, drawn by the cheapest variant that shows it: an untextured surface fetches no texture.</summary>
    private void Prepare(Engine.Material material, bool instanced)
    {
        var program = _programs[new LitVariant(instanced, _shadowsThisFrame, material.MainTexture is not null).Index];
        _material.Shader = program.Shader;
        _material.Maps[(int)MaterialMapIndex.Albedo].Texture = _textures.Get(material.MainTexture);
        _material.Maps[(int)MaterialMapIndex.Albedo].Color = RaylibConvert.ToRaylib(material.Color);
        program.SetSurface(material.MainTextureScale, material.MainTextureOffset, MaterialLook.IsLit(material.Look));
    }

    private static void Begin3D(Engine.Camera camera, float aspect)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.SetMatrixProjection(RaylibConvert.ToRaylib(Projection(camera, aspect)));
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.SetMatrixModelView(RaylibConvert.ToRaylib(camera.ViewMatrix));
        Rlgl.EnableDepthTest();
    }

    private static void End3D()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PopMatrix();
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.DisableDepthTest();
    }

    /// <summary>
    /// The perspective for OpenGL's clip space (depth −1..1) from the game's camera space, which
    /// looks along +z: the sign of z is the one mirror between the two.
    /// </summary>
    public static Matrix4x4 Projection(Engine.Camera camera, float aspect)
    {
        float f = 1f / MathF.Tan(camera.FieldOfView * Rotations.DegreesToRadians * 0.5f);
        float near = camera.NearClip, far = camera.FarClip;
        return new Matrix4x4(
            f / aspect, 0, 0, 0,
            0, f, 0, 0,
            0, 0, (far + near) / (far - near), 1,
            0, 0, -2f * far * near / (far - near), 0);
    }

    public void Dispose()
    {
        _meshes.Dispose();
        _textures.Dispose();
        _particles.Dispose();
        _blobShadows.Dispose();
        _sky.Dispose();
        _paint.Dispose();
        _scaledTarget.Dispose();
        _shadowMap?.Dispose();
        foreach (var program in _programs)
            program.Dispose();
        // The default material's maps are ours; its shader is raylib's default and must stay.
        Raylib.MemFree(_material.Maps);
    }
}
