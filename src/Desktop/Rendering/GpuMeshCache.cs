/*
 * Keeps one uploaded copy per game mesh, tagged with the version it was made from. Get compares
 * versions, then returns the copy as it is, rewrites its buffers, or frees it and uploads a new
 * one; both writing paths share Fill. Sweep drops copies that no renderer in the scene refers to,
 * and Dispose drops the rest. A returned copy shares its buffers with the cache, so a caller
 * should ask again rather than keep it across a later Get or Sweep.
 */
using TightSpot.Engine;
using RlMesh = Raylib_cs.Mesh;

namespace TightSpot.Desktop;

/// <summary>The GPU copies of the game's meshes, uploaded on first use and again when a mesh's version moves on.</summary>
internal sealed unsafe class GpuMeshCache : IDisposable
{
    private readonly Dictionary<Mesh, (RlMesh Gpu, int Version)> _meshes = new();
    private readonly HashSet<Mesh> _inUse = new();

    public RlMesh Get(Mesh mesh)
    {
        if (_meshes.TryGetValue(mesh, out var entry))
        {
            if (entry.Version == mesh.Version)
                return entry.Gpu;
            // A mesh rewritten at the same size each frame (the driving aids' bands on the
            // ground) keeps its buffers instead of freeing and making them again.
            if (entry.Gpu.VertexCount == mesh.VertexCount && entry.Gpu.TriangleCount == mesh.TriangleCount && (mesh.Colors is null) == (entry.Gpu.Colors == null))
            {
                Refresh(entry.Gpu, mesh);
                // Without the new version stored here, the next Get would write the same buffers
                // again.
                _meshes[mesh] = (entry.Gpu, mesh.Version);
                return entry.Gpu;
            }
            Raylib_cs.Raylib.UnloadMesh(entry.Gpu);
        }
        var gpu = Upload(mesh);
        _meshes[mesh] = (gpu, mesh.Version);
        return gpu;
    }

    /// <summary>After a scene load: frees the copies of meshes that nothing draws any more.</summary>
    public void Sweep(RenderSettings scene)
    {
        _inUse.Clear();
        foreach (var r in scene.MeshRenderers)
            if (r.Mesh is not null)
                _inUse.Add(r.Mesh);
        foreach (var r in scene.InstancedRenderers)
            if (r.Mesh is not null)
                _inUse.Add(r.Mesh);
        // Works on a copy of the keys, so entries can be removed during the loop.
        foreach (var mesh in _meshes.Keys.ToArray())
            if (!_inUse.Contains(mesh))
            {
                Raylib_cs.Raylib.UnloadMesh(_meshes[mesh].Gpu);
                _meshes.Remove(mesh);
            }
    }

    /// <summary>Writes every array of the mesh into the buffers it already has on the GPU.</summary>
    private static void Refresh(RlMesh gpu, Mesh mesh)
    {
        Fill(gpu, mesh);
        int vertices = mesh.VertexCount;
        // The second argument is raylib's buffer slot: 0 positions, 1 texture coordinates, 2
        // normals, 3 colours, 6 indices. Sizes are in bytes: 24 vertices take 24 × 3 × 4 = 288 for
        // positions and 24 × 4 = 96 for colours.
        Raylib_cs.Raylib.UpdateMeshBuffer(gpu, 0, gpu.Vertices, vertices * 3 * sizeof(float), 0);
        Raylib_cs.Raylib.UpdateMeshBuffer(gpu, 1, gpu.TexCoords, vertices * 2 * sizeof(float), 0);
        Raylib_cs.Raylib.UpdateMeshBuffer(gpu, 2, gpu.Normals, vertices * 3 * sizeof(float), 0);
        if (mesh.Colors is not null)
            Raylib_cs.Raylib.UpdateMeshBuffer(gpu, 3, gpu.Colors, vertices * 4, 0);
        Raylib_cs.Raylib.UpdateMeshBuffer(gpu, 6, gpu.Indices, mesh.Indices.Length * sizeof(ushort), 0);
    }

    private static RlMesh Upload(Mesh mesh)
    {
        var gpu = new RlMesh(mesh.VertexCount, mesh.TriangleCount);
        gpu.AllocVertices();
        gpu.AllocNormals();
        gpu.AllocTexCoords();
        gpu.AllocIndices();
        // Without colours the pointer stays null, which Get later reads to tell whether the layout
        // still matches.
        if (mesh.Colors is not null)
            gpu.AllocColors();
        Fill(gpu, mesh);
        // Must follow Fill, since it sends the arrays' present contents; the ref lets it store the
        // GPU ids in the struct returned.
        Raylib_cs.Raylib.UploadMesh(ref gpu, false);
        return gpu;
    }

    /// <summary>
    /// The struct arrives by value but its pointers are shared, so these writes reach the caller's
    /// arrays, which must already be allocated for the mesh's counts.
    /// </summary>
    private static void Fill(RlMesh gpu, Mesh mesh)
    {
        for (int i = 0; i < mesh.VertexCount; i++)
        {
            var p = mesh.Positions[i];
            var n = mesh.Normals[i];
            var uv = mesh.Uvs[i];
            gpu.Vertices[3 * i] = p.X;
            gpu.Vertices[3 * i + 1] = p.Y;
            gpu.Vertices[3 * i + 2] = p.Z;
            gpu.Normals[3 * i] = n.X;
            gpu.Normals[3 * i + 1] = n.Y;
            gpu.Normals[3 * i + 2] = n.Z;
            gpu.TexCoords[2 * i] = uv.X;
            gpu.TexCoords[2 * i + 1] = uv.Y;
        }
        if (mesh.Colors is { } colors)
        {
            for (int i = 0; i < colors.Length; i++)
            {
                var c = RaylibConvert.ToRaylib(colors[i]);
                gpu.Colors[4 * i] = c.R;
                gpu.Colors[4 * i + 1] = c.G;
                gpu.Colors[4 * i + 2] = c.B;
                gpu.Colors[4 * i + 3] = c.A;
            }
        }
        for (int i = 0; i < mesh.Indices.Length; i++)
            gpu.Indices[i] = mesh.Indices[i];
    }

    public void Dispose()
    {
        foreach (var entry in _meshes.Values)
            Raylib_cs.Raylib.UnloadMesh(entry.Gpu);
        _meshes.Clear();
    }
}
