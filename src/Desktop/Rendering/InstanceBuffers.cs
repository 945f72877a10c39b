/*
 * Converts each renderer's placements to world matrices and hands out the same array until
 * something they depend on changes. Get finds or creates the renderer's entry, refills it when the
 * recorded versions or mesh no longer match, and returns it with the box round all placements.
 * Entries hold on to their renderers until Sweep drops those absent from the scene's list.
 */
using System.Numerics;
using TightSpot.Engine;

namespace TightSpot.Desktop;

/// <summary>
/// The world placements of each instanced renderer in raylib's layout, and the box round all of
/// them for culling; rebuilt only when the renderer, its mesh or its object changed.
/// </summary>
internal sealed class InstanceBuffers
{
    private readonly Dictionary<InstancedMeshRenderer, Entry> _entries = new();

    public Matrix4x4[] Get(InstancedMeshRenderer renderer) => Get(renderer, out _);

    public Matrix4x4[] Get(InstancedMeshRenderer renderer, out MeshBounds worldBounds)
    {
        if (!_entries.TryGetValue(renderer, out var entry))
        {
            entry = new Entry();
            _entries[renderer] = entry;
        }
        int pose = renderer.Transform.PoseVersion;
        if (entry.Version != renderer.Version || entry.Pose != pose || entry.Mesh != renderer.Mesh || entry.Matrices.Length < renderer.Placements.Count)
        {
            // The array grows but does not shrink: going from 10 placements to 4 leaves 10
            // elements, the last 6 stale, so callers must take the count from Placements, not from
            // the array's length.
            if (entry.Matrices.Length < renderer.Placements.Count)
                entry.Matrices = new Matrix4x4[renderer.Placements.Count];
            var owner = renderer.Transform.LocalToWorld;
            var local = renderer.Mesh?.Bounds ?? default;
            var min = new Vector3(float.MaxValue);
            var max = new Vector3(float.MinValue);
            for (int i = 0; i < renderer.Placements.Count; i++)
            {
                // Row-vector order: the placement applies first, then the owner's transform.
                var world = renderer.Placements[i] * owner;
                entry.Matrices[i] = RaylibConvert.ToRaylib(world);
                var box = local.Transformed(world);
                min = Vector3.Min(min, box.Min);
                max = Vector3.Max(max, box.Max);
            }
            // With no placements, min and max still hold their inverted starting values, so the
            // default box is stored instead.
            entry.Bounds = renderer.Placements.Count == 0 ? default : new MeshBounds(min, max);
            entry.Version = renderer.Version;
            entry.Pose = pose;
            entry.Mesh = renderer.Mesh;
        }
        worldBounds = entry.Bounds;
        return entry.Matrices;
    }

    /// <summary>After a scene load: forgets renderers that are gone.</summary>
    public void Sweep(RenderSettings scene)
    {
        // Looping over a copy of the keys allows removal on the way.
        foreach (var renderer in _entries.Keys.ToArray())
            if (!scene.InstancedRenderers.Contains(renderer))
                _entries.Remove(renderer);
    }

    private sealed class Entry
    {
        public Matrix4x4[] Matrices = [];
        public MeshBounds Bounds;
        public Engine.Mesh? Mesh;
        public int Version = -1;
        public int Pose = -1;
    }
}
