namespace Engine;

/// <summary>A handle on one class of the host platform, calling through <see cref="PlatformClass.bridge"/>.</summary>
public sealed class PlatformClass(string className)
{
    private static readonly IPlatformBridge s_desktop = new LoggingPlatformBridge();

    /// <summary>Where platform calls go; tests put a fake platform here.</summary>
    public static IPlatformBridge bridge { get; set; } = s_desktop;

    public string className { get; } = className;

    public void CallStatic(string methodName, string argument) => bridge.CallStatic(className, methodName, argument);

    internal static void Reset() => bridge = s_desktop;
}
