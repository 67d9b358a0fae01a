namespace Engine;

/// <summary>
/// The route to code of the host platform (a mobile platform's own classes). Calls are fire-and-forget: a platform
/// answers, if at all, by <see cref="SceneMessages.Send"/> to a named scene object.
/// </summary>
public interface IPlatformBridge
{
    void CallStatic(string className, string methodName, string argument);
}
