namespace TightSpot.Engine;

/// <summary>
/// The live objects by name, each name's in creation order. Behaviours look objects up by name
/// when they wake and start, one lookup each: scanning every object for it made building a scene
/// cost the square of its objects (a course of 10,000 obstacles took seconds).
/// </summary>
internal sealed class ObjectNameIndex
{
    private readonly Dictionary<string, List<SceneObject>> _byName = new(StringComparer.Ordinal);
    private readonly HashSet<string> _swept = new(StringComparer.Ordinal);

    /// <summary>The objects called <paramref name="name"/> in creation order, removed ones among them until <see cref="RemoveRemoved"/>.</summary>
    public List<SceneObject>? Named(string name) => _byName.GetValueOrDefault(name);

    public void Add(SceneObject entry)
    {
        if (!_byName.TryGetValue(entry.Name, out var list))
            _byName[entry.Name] = list = new List<SceneObject>(1);
        // New objects come last; only a renamed one needs its place found.
        int at = list.Count;
        while (at > 0 && list[at - 1].CreationIndex > entry.CreationIndex)
            at--;
        list.Insert(at, entry);
    }

    /// <summary>Forgets the removed ones among <paramref name="objects"/>; each name's list is swept once, however many of it went.</summary>
    public void RemoveRemoved(List<SceneObject> objects)
    {
        foreach (var entry in objects)
            if (entry.IsRemoved && _swept.Add(entry.Name) && _byName.TryGetValue(entry.Name, out var list))
            {
                list.RemoveAll(static o => o.IsRemoved);
                if (list.Count == 0)
                    _byName.Remove(entry.Name);
            }
        _swept.Clear();
    }

    /// <summary>A live object took another name; a removed one only leaves its old name's list.</summary>
    public void Rename(SceneObject entry, string oldName)
    {
        if (_byName.TryGetValue(oldName, out var list) && list.Remove(entry) && list.Count == 0)
            _byName.Remove(oldName);
        if (!entry.IsRemoved)
            Add(entry);
    }
}
