namespace TightSpot.Engine;

/// <summary>
/// How the running scene is lit and what there is to draw. Scene builders set the ambient light
/// and the fog; renderers, cameras and lights list themselves here while their objects are active,
/// so the host draws from these lists instead of searching the scene every frame.
/// </summary>
public sealed class RenderSettings
{
    private readonly List<MeshRenderer> _meshRenderers = new();
    private readonly List<InstancedMeshRenderer> _instancedRenderers = new();
    private readonly List<Camera> _cameras = new();
    private readonly List<DirectionalLight> _lights = new();
    private readonly List<ParticleSystem> _particleSystems = new();

    /// <summary>The light that reaches every surface, also those facing away from the sun.</summary>
    public Color AmbientColor { get; set; } = new(0.42f, 0.45f, 0.5f);

    public Color FogColor { get; set; } = new(0.72f, 0.8f, 0.88f);

    /// <summary>
    /// The sky straight overhead in an outdoor scene: the host draws a sky from the fog's colour at
    /// the horizon, through a paler haze, to this. Null (indoors, the tool scenes) leaves the
    /// camera's clear colour behind everything.
    /// </summary>
    public Color? SkyColor { get; set; }

    /// <summary>Exponential-squared fog: a surface d metres away keeps exp(−(density·d)²) of its colour; 0 is no fog.</summary>
    public float FogDensity { get; set; } = 0.006f;

    /// <summary>
    /// False where nothing will ever draw this runtime's scenes or play its sounds (the headless
    /// game, benchmarks): behaviours whose only work is for the player's eyes and ears may skip it.
    /// </summary>
    public bool Presented { get; set; } = true;

    /// <summary>Real shadow maps from the sun; costly in software rendering, so off unless asked for.</summary>
    public bool ShadowMaps { get; set; }

    /// <summary>A soft dark patch under each vehicle (see <see cref="BlobShadowList"/>), the cheap shadow; real shadow maps take its place when on.</summary>
    public bool BlobShadows { get; set; } = true;

    public IReadOnlyList<MeshRenderer> MeshRenderers => _meshRenderers;

    public IReadOnlyList<InstancedMeshRenderer> InstancedRenderers => _instancedRenderers;

    /// <summary>The particle systems of active objects, in the order they became active.</summary>
    public IReadOnlyList<ParticleSystem> ParticleSystems => _particleSystems;

    /// <summary>The camera the scene is drawn with: the enabled one of highest depth, the first created among equals; or null.</summary>
    public Camera? DrawingCamera
    {
        get
        {
            Camera? first = null;
            foreach (var camera in _cameras)
                if (camera.Enabled && (first is null || camera.Depth > first.Depth || (camera.Depth == first.Depth && camera.Order < first.Order)))
                    first = camera;
            return first;
        }
    }

    /// <summary>The sun: the first enabled directional light, or null for ambient light alone.</summary>
    public DirectionalLight? Sun
    {
        get
        {
            foreach (var light in _lights)
                if (light.Enabled)
                    return light;
            return null;
        }
    }

    internal void Add(MeshRenderer renderer) => AddOnce(_meshRenderers, renderer);

    internal void Remove(MeshRenderer renderer) => _meshRenderers.Remove(renderer);

    internal void Add(InstancedMeshRenderer renderer) => AddOnce(_instancedRenderers, renderer);

    internal void Remove(InstancedMeshRenderer renderer) => _instancedRenderers.Remove(renderer);

    internal void Add(Camera camera) => AddOnce(_cameras, camera);

    internal void Remove(Camera camera) => _cameras.Remove(camera);

    internal void Add(ParticleSystem system) => AddOnce(_particleSystems, system);

    internal void Remove(ParticleSystem system) => _particleSystems.Remove(system);

    internal void Add(DirectionalLight light) => AddOnce(_lights, light);

    internal void Remove(DirectionalLight light) => _lights.Remove(light);

    private static void AddOnce<T>(List<T> list, T item)
    {
        if (!list.Contains(item))
            list.Add(item);
    }
}
