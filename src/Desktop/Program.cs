/*
 * Turns the command line into one run and its exit code. Options are parsed first, then the data
 * directory and script are checked, and only then is a display sought, so bad arguments are
 * reported even on a machine without one. The run itself goes to HeadlessRunner or WindowRunner,
 * and an exception escaping either becomes ExitFailure.
 */
using Engine;

namespace Desktop;

public static class Program
{
    public const int ExitFailure = 1;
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
        // Reached only when all flags parsed: --help beside an unknown flag still ends with
        // ExitUsage.
        if (options.help)
        {
            Console.WriteLine(DesktopOptions.Help);
            return 0;
        }
        if (options.dataDir is { } dir)
        {
            try
            {
                // The path is made absolute and set before a runner starts the engine, so the run
                // uses this directory from its first frame.
                Application.persistentDataPath = Path.GetFullPath(dir);
                Directory.CreateDirectory(Application.persistentDataPath);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
            {
                Console.Error.WriteLine($"{Application.ProductName}: cannot use data directory '{dir}': {e.Message}");
                return ExitUsage;
            }
        }
        if (options.script is { } script && !ScriptRun.TryCheck(script, out var scriptError))
        {
            Console.Error.WriteLine($"{Application.ProductName}: {scriptError}");
            return ExitUsage;
        }
        Debug.SetMainThread();
        IDisposable? display = null;
        // A headless run skips the connection and leaves display null, which the using below
        // accepts. Otherwise the connection stays open until the runner returns.
        if (!options.headless && (display = DisplayCheck.Connect(out var reason)) is null)
        {
            Console.Error.WriteLine($"{Application.ProductName}: {reason}");
            return ExitNoDisplay;
        }
        try
        {
            using (display)
                return options.headless ? new HeadlessRunner(options).Run() : new WindowRunner(options).Run();
        }
        catch (Exception e)
        {
            // Frame steps are guarded inside the engine; what reaches here broke start-up or the backend itself.
            Debug.LogException(e);
            Console.Error.WriteLine($"{Application.ProductName}: stopped by an error: {e.Message}");
            return ExitFailure;
        }
    }
}
