using System.Collections;
using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>Maps originals to their copies while an object tree is cloned; anything outside the tree stays as it is.</summary>
public sealed class CloneContext
{
    private readonly Dictionary<EngineObject, EngineObject> _map = new(ReferenceEqualityComparer.Instance);

    internal void Add(EngineObject original, EngineObject copy) => _map[original] = copy;

    /// <summary>The copy of an object or component inside the cloned tree, or the reference itself when it lies outside.</summary>
    public EngineObject? Remap(EngineObject? original)
        => original is not null && _map.TryGetValue(original, out var copy) ? copy : original;

    /// <summary>Copies a field value by the template rules: references remapped, lists and [Serializable] classes deep-copied.</summary>
    public object? CopyValue(object? value, Type fieldType)
    {
        if (value is null) return null;
        var codec = FieldCodecs.Get(fieldType);
        if (codec is not null) return codec.Copy(value, this);
        switch (value)
        {
            case string:
                return value;
            case EngineObject o:
                return Remap(o);
            case Array array:
            {
                var element = fieldType.GetElementType() ?? typeof(object);
                var copy = Array.CreateInstance(element, array.Length);
                for (var i = 0; i < array.Length; i++) copy.SetValue(CopyValue(array.GetValue(i), element), i);
                return copy;
            }
            case IList list when fieldType.IsGenericType && fieldType.GetGenericTypeDefinition() == typeof(List<>):
            {
                var element = fieldType.GetGenericArguments()[0];
                var copy = (IList)Activator.CreateInstance(fieldType)!;
                foreach (var item in list) copy.Add(CopyValue(item, element));
                return copy;
            }
        }
        var type = value.GetType();
        if (type.IsValueType) return value;
        var clone = type.GetConstructor(Type.EmptyTypes) is not null ? Activator.CreateInstance(type)! : RuntimeHelpers.GetUninitializedObject(type);
        CopyFields(value, clone);
        return clone;
    }

    /// <summary>Copies every template field of <paramref name="from"/> into <paramref name="to"/> (same type).</summary>
    public void CopyFields(object from, object to)
    {
        foreach (var f in SerializedFields.Of(from.GetType()))
            f.SetValue(to, CopyValue(f.GetValue(from), f.FieldType));
    }
}
