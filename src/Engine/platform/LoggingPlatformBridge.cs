namespace Engine;

/// <summary>The desktop has no platform classes to call: each call is logged and nothing answers.</summary>
public sealed class LoggingPlatformBridge : IPlatformBridge
{
    public void CallStatic(string className, string methodName, string argument)
        => Debug.Log("Platform call " + className + "." + methodName + "(" + argument + ") has no platform here");
}
