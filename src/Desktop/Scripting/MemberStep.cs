using System.Collections;
using System.Reflection;

namespace TightSpot.Desktop;

/// <summary>One step along a path: a field, a property, or an element of a list.</summary>
internal sealed class MemberStep
{
    private const BindingFlags Members = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private readonly FieldInfo? _field;
    private readonly PropertyInfo? _property;
    private readonly int _index = -1;

    private MemberStep(string name, FieldInfo? field, PropertyInfo? property, int index)
    {
        Name = name;
        _field = field;
        _property = property;
        _index = index;
    }

    public string Name { get; }

    public object? Get(object holder)
    {
        if (_field is not null)
            return _field.GetValue(holder);
        if (_property is not null)
            return _property.GetValue(holder);
        var list = (IList)holder;
        if (_index >= list.Count)
            throw new ScriptError($"{Name} is past the end of a list of {list.Count}");
        return list[_index];
    }

    public Type ValueType(object holder) =>
        _field?.FieldType ?? _property?.PropertyType ?? Get(holder)?.GetType() ?? typeof(object);

    /// <summary>
    /// Writes the member as the game's own code could: public fields and public setters only, so
    /// every check a setter makes is made (a transform's parent goes through its cycle check), and
    /// null only where the member allows it. Private members can be read, never written.
    /// </summary>
    public void Set(object holder, object? value)
    {
        if (_field is not null)
        {
            if (!_field.IsPublic)
                throw new ScriptError($"{Name} is not public: a script sets what the game's code can set");
            if (_field.IsInitOnly || _field.IsLiteral)
                throw new ScriptError($"{Name} is read-only");
            RefuseNullWhereNotAllowed(value, () => Nullability.Create(_field));
            _field.SetValue(holder, value);
        }
        else if (_property is not null)
        {
            var setter = _property.GetSetMethod(nonPublic: false)
                ?? throw new ScriptError(_property.GetSetMethod(nonPublic: true) is null
                    ? $"{Name} is read-only"
                    : $"{Name} has no public setter: a script sets what the game's code can set");
            RefuseNullWhereNotAllowed(value, () => Nullability.Create(_property));
            setter.Invoke(holder, [value]);
        }
        else
        {
            var list = (IList)holder;
            if (_index >= list.Count)
                throw new ScriptError($"{Name} is past the end of a list of {list.Count}");
            list[_index] = value;
        }
    }

    private static NullabilityInfoContext Nullability => new();

    private void RefuseNullWhereNotAllowed(object? value, Func<NullabilityInfo> nullability)
    {
        if (value is null && nullability().WriteState == NullabilityState.NotNull)
            throw new ScriptError($"{Name} cannot be null");
    }

    /// <summary>
    /// The member of <paramref name="holder"/> named <paramref name="name"/>: the exact name first,
    /// then the name in any case (scripts write <c>velocity</c> for <c>Velocity</c>), private ones
    /// and those of base classes too.
    /// </summary>
    public static MemberStep Find(object holder, string name)
    {
        return Lookup(holder.GetType(), name, StringComparison.Ordinal)
            ?? Lookup(holder.GetType(), name, StringComparison.OrdinalIgnoreCase)
            ?? throw new ScriptError($"{holder.GetType().Name} has no member \"{name}\"");
    }

    private static MemberStep? Lookup(Type type, string name, StringComparison comparison)
    {
        for (var t = type; t is not null; t = t.BaseType)
        {
            foreach (var field in t.GetFields(Members))
                if (string.Equals(field.Name, name, comparison))
                    return new MemberStep(name, field, null, -1);
            foreach (var property in t.GetProperties(Members))
                if (property.GetIndexParameters().Length == 0 && string.Equals(property.Name, name, comparison))
                    return new MemberStep(name, null, property, -1);
        }
        return null;
    }

    /// <summary>An element of the list that the previous step gave.</summary>
    public static MemberStep Element(object list, string name, string indexText)
    {
        if (list is not IList)
            throw new ScriptError($"{name} is not a list");
        if (!int.TryParse(indexText, out int index) || index < 0)
            throw new ScriptError($"\"{indexText}\" is not an index of {name}");
        return new MemberStep($"{name}[{index}]", null, null, index);
    }

    /// <summary>The operations of that name on the holder's type, exact name first, then any case.</summary>
    public static List<MethodInfo> FindMethods(object holder, string name)
    {
        var found = new List<MethodInfo>();
        foreach (var comparison in new[] { StringComparison.Ordinal, StringComparison.OrdinalIgnoreCase })
        {
            for (var t = holder.GetType(); t is not null; t = t.BaseType)
                foreach (var method in t.GetMethods(Members))
                    if (string.Equals(method.Name, name, comparison) && !method.IsGenericMethodDefinition)
                        found.Add(method);
            if (found.Count > 0)
                break;
        }
        return found;
    }
}
