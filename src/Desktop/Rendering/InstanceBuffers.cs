using System.Numerics;
using TightSpot.Engine;

namespace TightSpot.Desktop;

/// <summary>The world placements of each instanced renderer in raylib's layout, rebuilt only when it or its object moved.</summary>
internal sealed class InstanceBuffers
{
    private readonly Dictionary<InstancedMeshRenderer, Entry> _entries = new();

    public Matrix4x4[] Get(InstancedMeshRenderer renderer)
    {
        if (!_entries.TryGetValue(renderer, out var entry))
        {
            entry = new Entry();
            _entries[renderer] = entry;
        }
        int pose = renderer.Transform.PoseVersion;
        if (entry.Version != renderer.Version || entry.Pose != pose || entry.Matrices.Length < renderer.Placements.Count)
        {
            if (entry.Matrices.Length < renderer.Placements.Count)
                entry.Matrices = new Matrix4x4[renderer.Placements.Count];
            var owner = renderer.Transform.LocalToWorld;
            for (int i = 0; i < renderer.Placements.Count; i++)
                entry.Matrices[i] = RaylibConvert.ToRaylib(renderer.Placements[i] * owner);
            entry.Version = renderer.Version;
            entry.Pose = pose;
        }
        return entry.Matrices;
    }

    /// <summary>After a scene load: forgets renderers that are gone.</summary>
    public void Sweep(RenderSettings scene)
    {
        foreach (var renderer in _entries.Keys.ToArray())
            if (!scene.InstancedRenderers.Contains(renderer))
                _entries.Remove(renderer);
    }

    private sealed class Entry
    {
        public Matrix4x4[] Matrices = [];
        public int Version = -1;
        public int Pose = -1;
    }
}
