namespace Engine;

/// <summary>Resolves references while a template is instantiated: paths are from the template root ("" is the root).</summary>
public sealed class TemplateReadContext
{
    private readonly SceneObject _root;
    private readonly string _templateName;

    internal TemplateReadContext(SceneObject root, string templateName)
    {
        _root = root;
        _templateName = templateName;
    }

    internal string templateName => _templateName;

    public SceneObject? ResolveObject(string path)
    {
        var t = path is "" or "." ? _root.transform : _root.transform.Find(path);
        if (t is null) Debug.LogError($"Template {_templateName}: no object at \"{path}\"");
        return t?.sceneObject;
    }

    /// <summary>The component of <paramref name="type"/> on the object at <paramref name="path"/>, or null with a log line.</summary>
    public Component? ResolveComponent(string path, Type type)
    {
        var o = ResolveObject(path);
        if (o is null) return null;
        var c = o.GetComponent(type);
        if (c is null) Debug.LogError($"Template {_templateName}: \"{path}\" has no {type.Name}");
        return c;
    }

    /// <summary>Logs a problem with the template's data, naming the template (field codecs use it too).</summary>
    public void Error(string message) => Debug.LogError($"Template {_templateName}: {message}");
}
