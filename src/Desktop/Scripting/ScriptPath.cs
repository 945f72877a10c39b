using TightSpot.Engine;

namespace TightSpot.Desktop;

/// <summary>
/// A PATH of the script runner: an object (or "Parent/Child"; a leading '!' finds inactive
/// objects too), then a component by its type name, then members one after another, joined by
/// dots; "name[3]" takes an element of a list. "Transform" and "SceneObject" name the object's
/// transform and the object itself.
/// </summary>
internal sealed class ScriptPath
{
    private readonly List<object?> _holders;
    private readonly List<MemberStep> _steps;

    private ScriptPath(string text, List<object?> holders, List<MemberStep> steps)
    {
        Text = text;
        _holders = holders;
        _steps = steps;
    }

    public string Text { get; }

    /// <summary>Resolves every part but the last <paramref name="leaveOut"/> members (an operation's name).</summary>
    public static ScriptPath Resolve(Runtime runtime, string text, int leaveOut = 0)
    {
        var parts = text.Split('.');
        int used = FindObject(runtime, parts, out var found);
        if (used >= parts.Length)
            return new ScriptPath(text, [found], []);

        object? holder = FindComponent(found, parts[used]);
        var holders = new List<object?> { holder };
        var steps = new List<MemberStep>();
        for (int i = used + 1; i < parts.Length - leaveOut; i++)
        {
            if (holder is null)
                throw new ScriptError($"{string.Join('.', parts[..i])} is null");
            string part = parts[i];
            int bracket = part.IndexOf('[');
            string name = bracket > 0 && part.EndsWith(']') ? part[..bracket] : part;
            var step = MemberStep.Find(holder, name);
            holder = step.Get(holder);
            steps.Add(step);
            holders.Add(holder);
            if (name.Length == part.Length)
                continue;
            // "name[3]": an element of the list just read.
            if (holder is null)
                throw new ScriptError($"{name} is null");
            var element = MemberStep.Element(holder, name, part[(bracket + 1)..^1]);
            holder = element.Get(holder);
            steps.Add(element);
            holders.Add(holder);
        }
        return new ScriptPath(text, holders, steps);
    }

    /// <summary>The value the path names.</summary>
    public object? Value => _holders[^1];

    /// <summary>Writes the last member, and writes each struct it lives in back into its own holder.</summary>
    public void Set(string valueText, Runtime runtime)
    {
        if (_steps.Count == 0)
            throw new ScriptError($"{Text} names no field or property to set");
        var last = _steps[^1];
        var owner = _holders[^2]!;
        object? value = ValueText.Parse(valueText, last.ValueType(owner), runtime);
        for (int i = _steps.Count - 1; i >= 0; i--)
        {
            var holder = _holders[i]!;
            _steps[i].Set(holder, value);
            if (!holder.GetType().IsValueType)
                break;
            value = holder;
        }
    }

    private static int FindObject(Runtime runtime, string[] parts, out SceneObject found)
    {
        // An object name may itself hold dots: take the shortest run of parts that names an object.
        for (int count = 1; count <= parts.Length; count++)
        {
            var candidate = Lookup(runtime, string.Join('.', parts[..count]));
            if (candidate is not null)
            {
                found = candidate;
                return count;
            }
        }
        throw new ScriptError($"no such object \"{parts[0]}\"");
    }

    private static SceneObject? Lookup(Runtime runtime, string objectPath)
    {
        bool inactiveToo = objectPath.StartsWith('!');
        var names = (inactiveToo ? objectPath[1..] : objectPath).Split('/');
        var current = inactiveToo ? runtime.FindIncludingInactive(names[0]) : runtime.Find(names[0]);
        for (int i = 1; i < names.Length && current is not null; i++)
        {
            var child = current.Transform.Find(names[i])?.Owner;
            current = child is not null && (inactiveToo || child.ActiveInHierarchy) ? child : null;
        }
        return current;
    }

    private static object FindComponent(SceneObject owner, string typeName)
    {
        if (typeName.Equals("Transform", StringComparison.OrdinalIgnoreCase))
            return owner.Transform;
        if (typeName.Equals("SceneObject", StringComparison.OrdinalIgnoreCase))
            return owner;
        foreach (var comparison in new[] { StringComparison.Ordinal, StringComparison.OrdinalIgnoreCase })
            foreach (var component in owner.Components)
                for (var t = component.GetType(); t is not null && t != typeof(object); t = t.BaseType)
                    if (string.Equals(t.Name, typeName, comparison))
                        return component;
        throw new ScriptError($"\"{owner.Name}\" has no component {typeName}");
    }
}
