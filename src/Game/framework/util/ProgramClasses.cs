namespace Game;

/// <summary>
/// The program's own classes that may be created from a simple class name written in data (statuses, global
/// logics): only concrete classes with a parameterless constructor from the program's registered assemblies, so a
/// name can never make the program build an arbitrary platform type.
/// </summary>
public static class ProgramClasses
{
    private const string SetName = "creatable classes";

    /// <summary>Adds an assembly whose classes may be named too (a test assembly).</summary>
    public static void RegisterAssembly(System.Reflection.Assembly assembly) => TypeRegistry.RegisterAssembly(assembly);

    /// <summary>
    /// A new object of the named class. A name that names no class is an <see cref="ArgumentException"/>; a class
    /// that is not a <typeparamref name="TBase"/> is an <see cref="InvalidCastException"/>.
    /// </summary>
    public static TBase Create<TBase>(string className) where TBase : class
        => (TBase)Activator.CreateInstance(Find<TBase>(className))!;

    /// <summary>The class of that name deriving from <typeparamref name="TBase"/>; fails as <see cref="Create{TBase}"/> does.</summary>
    public static Type Find<TBase>(string className) where TBase : class
    {
        if (!TypeRegistry.Set(SetName, IsCreatable).TryGetValue(className ?? "", out var candidates))
            throw new ArgumentException("No class is named ->" + className + "<-", nameof(className));
        var matching = candidates.Where(t => typeof(TBase).IsAssignableFrom(t)).ToList();
        if (matching.Count == 0)
            throw new InvalidCastException("Class ->" + className + "<- is not a " + typeof(TBase).Name);
        if (matching.Count > 1)
            throw new ArgumentException("Several classes are named ->" + className + "<-: "
                                        + string.Join(", ", matching.Select(t => t.FullName)), nameof(className));
        return matching[0];
    }

    private static bool IsCreatable(Type type)
        => type.IsClass && !type.IsAbstract && !type.IsGenericTypeDefinition && type.GetConstructor(Type.EmptyTypes) is not null;
}
