using Engine;

namespace Game;

/// <summary>
/// Windows as plain scene objects: opening creates an object named after the window with the window class of
/// that name (once), closing destroys it. A name without a class gives an empty object.
/// </summary>
public sealed class SceneWindowOpener : IWindowOpener
{
    public void Open(string windowName, Action<object>? onOpened)
    {
        var obj = SceneObject.Find(windowName) ?? new SceneObject(windowName);
        var type = ComponentRegistry.Find(windowName);
        object window = obj;
        if (type is not null && typeof(Component).IsAssignableFrom(type))
            window = obj.GetComponent(type) ?? obj.AddComponent(type);
        onOpened?.Invoke(window);
    }

    public void Close(string windowName)
    {
        var obj = SceneObject.Find(windowName);
        if (obj) EngineObject.Destroy(obj);
    }
}
