using Engine;

namespace Desktop;

public static class Program
{
    public const int ExitNoDisplay = 2;
    public const int ExitUsage = 64;

    public static int Main(string[] args)
    {
        var options = DesktopOptions.Parse(args, out var error);
        if (options is null)
        {
            Console.Error.WriteLine($"{Application.ProductName}: {error}");
            Console.Error.WriteLine(DesktopOptions.Usage);
            return ExitUsage;
        }
        if (options.dataDir is { } dir)
        {
            Application.persistentDataPath = Path.GetFullPath(dir);
            Directory.CreateDirectory(Application.persistentDataPath);
        }
        Debug.SetMainThread();
        if (options.headless) return new HeadlessRunner(options).Run();
        if (!DisplayCheck.HasDisplay(out var reason))
        {
            Console.Error.WriteLine($"{Application.ProductName}: {reason}");
            return ExitNoDisplay;
        }
        return new WindowRunner(options).Run();
    }
}
