using System.Globalization;
using Game;

namespace Desktop;

/// <summary>The command line: --data-dir DIR, --frames N, --screenshot FILE, --headless, --dev, --qa, --script FILE, --help.</summary>
public sealed class DesktopOptions
{
    public const string Usage = "usage: Strandfall [--data-dir DIR] [--frames N] [--screenshot FILE] [--headless] [--dev] [--qa] [--script FILE] [--help]";

    /// <summary>What --help prints: the usage and one line a flag.</summary>
    public const string Help = Usage + """


          --data-dir DIR     keep saves, preferences and logs in DIR
          --frames N         quit after N frames (N >= 1)
          --screenshot FILE  write a PNG of the last frame to FILE (needs a window)
          --headless         run the same frames with no window and no drawing
          --dev              developer run: developer tools, a log file, F6 logs the widget path under the pointer
          --qa               test run: the developer tools and a log file, as testers use them
          --script FILE      drive the run with timed input from FILE
          --help             print this and exit
        """;

    public string? dataDir { get; private set; }
    /// <summary>Quit after this many frames; null runs until the window is closed.</summary>
    public int? frames { get; private set; }
    public string? screenshot { get; private set; }
    public bool headless { get; private set; }
    /// <summary>Print the usage and exit, running nothing.</summary>
    public bool help { get; private set; }
    /// <summary>A file of timed input (see <see cref="InputScript"/>) that drives the run instead of the devices.</summary>
    public string? script { get; private set; }
    /// <summary>The run mode: <see cref="AppMode.Release"/>, or <see cref="AppMode.Developing"/> with --dev, <see cref="AppMode.QA"/> with --qa (developer tools and a log file).</summary>
    public AppMode appMode { get; private set; } = AppMode.Release;

    /// <summary>Reads the flags; on a mistake returns null and says why in <paramref name="error"/>.</summary>
    public static DesktopOptions? Parse(IReadOnlyList<string> args, out string? error)
    {
        var o = new DesktopOptions();
        error = null;
        for (var i = 0; i < args.Count; i++)
        {
            var flag = args[i];
            string? Value()
            {
                if (i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal)) return args[++i];
                return null;
            }
            switch (flag)
            {
                case "--headless":
                    o.headless = true;
                    break;
                case "--help":
                    o.help = true;
                    break;
                case "--dev":
                    o.appMode = AppMode.Developing;
                    break;
                case "--qa":
                    o.appMode = AppMode.QA;
                    break;
                case "--data-dir":
                    o.dataDir = Value();
                    if (string.IsNullOrWhiteSpace(o.dataDir)) error = "--data-dir needs a directory";
                    break;
                case "--screenshot":
                    o.screenshot = Value();
                    if (string.IsNullOrWhiteSpace(o.screenshot)) error = "--screenshot needs a file name";
                    break;
                case "--script":
                    o.script = Value();
                    if (string.IsNullOrWhiteSpace(o.script)) error = "--script needs a file name";
                    break;
                case "--frames":
                    var n = Value();
                    if (n is null || !int.TryParse(n, NumberStyles.None, CultureInfo.InvariantCulture, out var count) || count < 1)
                        error = "--frames needs a whole number of at least 1";
                    else
                        o.frames = count;
                    break;
                default:
                    error = $"unknown argument '{flag}'";
                    break;
            }
            if (error is not null) return null;
        }
        if (o.headless && o.screenshot is not null)
        {
            error = "--screenshot needs a window; it cannot be combined with --headless";
            return null;
        }
        return o;
    }
}
