using System.Globalization;
using Engine;

namespace Desktop;

/// <summary>
/// Timed input for end-to-end runs, read from a text file of lines "FRAME COMMAND ARGS" ('#' starts a comment):
/// <code>
/// 1   instantiate UI/UIDemo            a template from the resources
/// 10  click Demo/Window/OkButton       press and release on a widget (path of active objects from a root)
/// 20  longpress Demo/Window/Slot 2     hold on a widget for seconds (default 1.5, past a 1 s long press)
/// 30  drag Demo/Window/List 960,200    press on a widget or at x,y and move to another in 10 frames
/// 32  down Demo/Window/List/Cell[2]    press and keep holding (Cell[2]: the third active child named Cell; *[2]: any name)
/// 34  move 960,200 20                  move the held pointer to a widget or x,y in frames (10 by default)
/// 36  up                               release the held pointer where it is
/// 40  key Escape                       press and release a key (Enter, F3, A, ...)
/// 41  type hello                       text typed into the focused field
/// 42  hold D 30                        hold a key down for frames while the next steps run
/// 43  press CollectionParent/Veg110101 press and release on a world object (path from a root), where the camera shows it
/// 44  seed 7                           reseed the random service, so the run draws the same world each time
/// 45  open DemoWindow                  open a window by name (hide, show, close with its animation, destroy)
/// 48  resize 1920 1080                 resize the window (the screen, headless) to width x height pixels
/// 50  screenshot out/after.png         the picture of that frame, as PNG
/// 52  clipboard out/copied.txt         the clipboard's text, written to a file
/// 60  quit                             end the run
/// </code>
/// Points are screen pixels from the top-left (as in the screenshots). Steps run in file order: one that takes
/// several frames delays the next until it is done. A widget that is missing or inactive when its step comes fails
/// the run with a message naming the line.
/// </summary>
internal sealed class InputScript
{
    private const int DragFrames = 10;
    private const float DefaultHoldSeconds = 1.5f;

    private readonly string m_file;
    private readonly Queue<ScriptStep> m_steps;
    private IEnumerator<bool>? m_gesture;
    private ScriptStep? m_current;
    private readonly List<(Key key, int frame)> m_releases = new();
    private Engine.Vector2? m_held;

    private InputScript(string file, IEnumerable<ScriptStep> steps)
    {
        m_file = file;
        m_steps = new Queue<ScriptStep>(steps);
    }

    /// <summary>Why the run must stop, or none.</summary>
    public string? failure { get; private set; }

    /// <summary>A screenshot the runner should write after this frame is drawn.</summary>
    public string? pendingScreenshot { get; set; }

    /// <summary>A window size the runner should apply after this frame.</summary>
    public (int width, int height)? pendingResize { get; set; }

    public bool isDone => m_steps.Count == 0 && m_gesture is null && m_releases.Count == 0;

    public static InputScript Load(string path)
    {
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new FormatException($"cannot read script {path}: {e.Message}", e);
        }
        return Parse(text, path);
    }

    public static InputScript Parse(string text, string file)
    {
        var steps = new List<ScriptStep>();
        var lines = text.Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            var line = lines[i];
            var hash = line.IndexOf('#');
            if (hash >= 0) line = line[..hash];
            var words = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            if (words.Length == 0) continue;
            string Where() => $"{file}:{i + 1}";
            if (!int.TryParse(words[0], NumberStyles.None, CultureInfo.InvariantCulture, out var frame) || frame < 1)
                throw new FormatException($"{Where()}: a step starts with its frame number (1 or more), not '{words[0]}'");
            if (words.Length < 2) throw new FormatException($"{Where()}: frame {frame} has no command");
            var step = new ScriptStep(i + 1, frame, words[1].ToLowerInvariant(), words[2..]);
            var error = Check(step);
            if (error is not null) throw new FormatException($"{Where()}: {error}");
            steps.Add(step);
        }
        return new InputScript(file, steps);
    }

    private static string? Check(ScriptStep s)
    {
        var n = s.args.Count;
        if (s.command is "click" or "longpress" or "drag" or "down" or "move" or "press" && s.args.Take(2).FirstOrDefault(a => !ScriptPath.IsValid(a)) is { } bad)
            return $"'{bad}' is no path: a segment is a name, NAME[i] or *[i]";
        return s.command switch
        {
            "click" => n == 1 ? null : "click needs a widget path",
            "longpress" => n is 1 or 2 && (n == 1 || TryNumber(s.args[1], out _)) ? null : "longpress needs a widget path and optional seconds",
            "drag" => n is 2 or 3 && (n == 2 || IsFrames(s.args[2])) ? null : "drag needs a start and an end (widget paths or x,y) and optional frames",
            "down" => n == 1 ? null : "down needs a widget path or x,y",
            "move" => n is 1 or 2 && (n == 1 || IsFrames(s.args[1])) ? null : "move needs a widget path or x,y and optional frames",
            "up" => n == 0 ? null : "up takes nothing",
            "key" => n == 1 && Enum.TryParse<Key>(s.args[0], true, out _) ? null : $"key needs a key name such as Escape, Enter, F3 or A",
            "type" => n >= 1 ? null : "type needs text",
            "hold" => n == 2 && Enum.TryParse<Key>(s.args[0], true, out _) && int.TryParse(s.args[1], NumberStyles.None, CultureInfo.InvariantCulture, out var f) && f > 0
                ? null : "hold needs a key name and a number of frames",
            "press" => n == 1 ? null : "press needs the path of a world object",
            "timescale" => n == 1 && TryNumber(s.args[0], out var scale) && scale >= 0 ? null : "timescale needs a number of 0 or more",
            "seed" => n == 1 && int.TryParse(s.args[0], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out _) ? null : "seed needs a whole number",
            "screenshot" => n == 1 ? null : "screenshot needs a file name",
            "clipboard" => n == 1 ? null : "clipboard needs a file name",
            "resize" => n == 2 && IsSize(s.args[0]) && IsSize(s.args[1]) ? null : "resize needs a width and a height in pixels",
            "instantiate" => n == 1 ? null : "instantiate needs a template path",
            "open" or "hide" or "show" or "close" or "destroy" => n == 1 ? null : $"{s.command} needs a window name",
            "quit" => n == 0 ? null : "quit takes nothing",
            _ => $"unknown command '{s.command}' (click, longpress, drag, down, move, up, key, hold, type, press, seed, timescale, screenshot, clipboard, resize, instantiate, open, hide, show, close, destroy, quit)",
        };
    }

    /// <summary>Writes this frame's scripted input; call in the loop's input step, in place of the device.</summary>
    public void Feed()
    {
        if (failure is not null) return;
        var frame = Time.frameCount;
        for (var i = m_releases.Count - 1; i >= 0; i--)
        {
            if (m_releases[i].frame > frame) continue;
            InputFeed.SetKey(m_releases[i].key, false);
            m_releases.RemoveAt(i);
        }
        while (failure is null)
        {
            if (m_gesture is null)
            {
                if (m_steps.Count == 0 || m_steps.Peek().frame > frame) return;
                m_current = m_steps.Dequeue();
                m_gesture = Run(m_current).GetEnumerator();
            }
            // A gesture yields true when it needs the next frame; one that throws fails the run, naming its line.
            bool more;
            try
            {
                more = m_gesture.MoveNext() && m_gesture.Current;
            }
            catch (Exception e)
            {
                Fail(m_current!, $"{m_current!.command} failed: {e.Message}");
                more = false;
            }
            if (more) return;
            m_gesture = null;
        }
    }

    private IEnumerable<bool> Run(ScriptStep s)
    {
        switch (s.command)
        {
            case "click":
            {
                if (!Locate(s, s.args[0], out var at)) yield break;
                foreach (var frame in Tap(at)) yield return frame;
                break;
            }
            case "longpress":
            {
                if (!Locate(s, s.args[0], out var at)) yield break;
                var seconds = s.args.Count > 1 && TryNumber(s.args[1], out var v) ? v : DefaultHoldSeconds;
                InputFeed.SetMousePosition(at);
                InputFeed.SetMouseButton(0, true);
                var end = Time.unscaledTime + seconds;
                do yield return true;
                while (Time.unscaledTime < end);
                InputFeed.SetMouseButton(0, false);
                yield return true;
                break;
            }
            case "drag":
            {
                if (!Locate(s, s.args[0], out var from) || !Locate(s, s.args[1], out var to)) yield break;
                var frames = s.args.Count > 2 ? Math.Max(1, int.Parse(s.args[2], CultureInfo.InvariantCulture)) : DragFrames;
                InputFeed.SetMousePosition(from);
                InputFeed.SetMouseButton(0, true);
                for (var i = 1; i <= frames; i++)
                {
                    yield return true;
                    InputFeed.SetMousePosition(Engine.Vector2.Lerp(from, to, i / (float)frames));
                }
                yield return true;
                InputFeed.SetMouseButton(0, false);
                yield return true;
                break;
            }
            case "down":
            {
                if (!Locate(s, s.args[0], out var at)) yield break;
                InputFeed.SetMousePosition(at);
                InputFeed.SetMouseButton(0, true);
                m_held = at;
                yield return true;
                break;
            }
            case "move":
            {
                if (m_held is not { } from)
                {
                    Fail(s, "move needs a held press: down first");
                    yield break;
                }
                if (!Locate(s, s.args[0], out var to)) yield break;
                var frames = s.args.Count > 1 ? Math.Max(1, int.Parse(s.args[1], CultureInfo.InvariantCulture)) : DragFrames;
                for (var i = 1; i <= frames; i++)
                {
                    m_held = Engine.Vector2.Lerp(from, to, i / (float)frames);
                    InputFeed.SetMousePosition(m_held.Value);
                    yield return true;
                }
                break;
            }
            case "up":
            {
                if (m_held is null)
                {
                    Fail(s, "up needs a held press: down first");
                    yield break;
                }
                m_held = null;
                InputFeed.SetMouseButton(0, false);
                yield return true;
                break;
            }
            case "key":
            {
                var key = Enum.Parse<Key>(s.args[0], true);
                InputFeed.SetKey(key, true);
                yield return true;
                InputFeed.SetKey(key, false);
                yield return true;
                break;
            }
            case "hold":
            {
                var key = Enum.Parse<Key>(s.args[0], true);
                InputFeed.SetKey(key, true);
                m_releases.Add((key, Time.frameCount + int.Parse(s.args[1], CultureInfo.InvariantCulture)));
                break;
            }
            case "press":
            {
                if (!LocateInWorld(s, s.args[0], out var at)) yield break;
                foreach (var frame in Tap(at)) yield return frame;
                break;
            }
            case "timescale":
                TryNumber(s.args[0], out var timeScale);
                Time.timeScale = timeScale;
                break;
            case "seed":
                RandomSource.Seed(int.Parse(s.args[0], CultureInfo.InvariantCulture));
                break;
            case "type":
                InputFeed.AddText(string.Join(' ', s.args));
                break;
            case "screenshot":
                pendingScreenshot = s.args[0];
                break;
            case "clipboard":
                File.WriteAllText(s.args[0], Clipboard.GetText() ?? "");
                break;
            case "resize":
                pendingResize = (int.Parse(s.args[0], CultureInfo.InvariantCulture), int.Parse(s.args[1], CultureInfo.InvariantCulture));
                break;
            case "instantiate":
            {
                var template = Assets.Load<Template>(s.args[0]);
                if (template is null) Fail(s, $"no template '{s.args[0]}' under {Application.resourcesPath}");
                else template.Instantiate();
                break;
            }
            case "open":
                Game.UIManager.OpenUIWindow(s.args[0]);
                break;
            case "hide" or "show" or "close" or "destroy":
                WindowStep(s);
                break;
            case "quit":
                Application.Quit();
                break;
        }
    }

    private void WindowStep(ScriptStep s)
    {
        var name = s.args[0];
        var window = s.command == "destroy" ? Game.UIManager.GetHideUI(name) ?? Game.UIManager.GetUI(name) : Game.UIManager.GetUI(name);
        if (window is null)
        {
            Fail(s, $"no open window '{name}'");
            return;
        }
        switch (s.command)
        {
            case "hide":
                Game.UIManager.HideUI(window);
                break;
            case "show":
                Game.UIManager.ShowUI(window);
                break;
            case "close":
                Game.UIManager.CloseUIWindow(window);
                break;
            default:
                Game.UIManager.DestroyUI(window);
                break;
        }
    }

    /// <summary>A press at one point and its release, a frame each.</summary>
    private static IEnumerable<bool> Tap(Engine.Vector2 at)
    {
        InputFeed.SetMousePosition(at);
        InputFeed.SetMouseButton(0, true);
        yield return true;
        InputFeed.SetMouseButton(0, false);
        yield return true;
    }

    /// <summary>A widget's centre or an x,y point (top-left origin) in the engine's screen space.</summary>
    private bool Locate(ScriptStep s, string where, out Engine.Vector2 at)
    {
        at = default;
        var comma = where.IndexOf(',');
        if (comma > 0 && TryNumber(where[..comma], out var x) && TryNumber(where[(comma + 1)..], out var y))
        {
            at = new Engine.Vector2(x, Screen.height - y);
            return true;
        }
        var o = ScriptPath.Find(where);
        if (o is null)
        {
            Fail(s, $"no active widget at '{where}'");
            return false;
        }
        if (o.transform is not RectTransform rt)
        {
            Fail(s, $"'{where}' is not a UI widget (it has no rect transform)");
            return false;
        }
        UIScene.Refresh();
        at = rt.worldRect.center;
        return true;
    }

    /// <summary>Where the main camera shows a world object, in the engine's screen space.</summary>
    private bool LocateInWorld(ScriptStep s, string path, out Engine.Vector2 at)
    {
        at = default;
        var o = ScriptPath.Find(path);
        if (o is null)
        {
            Fail(s, $"no active world object at '{path}'");
            return false;
        }
        if (Camera.main is not { } camera)
        {
            Fail(s, "no main camera shows the world");
            return false;
        }
        // A native's or a monster's origin is at its feet, outside the collider a finger presses on.
        var collider = o.GetComponent<Collider>();
        var screen = camera.WorldToScreenPoint(collider ? collider!.bounds.center : o.transform.position);
        if (screen.z <= 0 || screen.x < 0 || screen.y < 0 || screen.x >= Screen.width || screen.y >= Screen.height)
        {
            Fail(s, $"'{path}' is out of the camera's view");
            return false;
        }
        at = new Engine.Vector2(screen.x, screen.y);
        return true;
    }

    private void Fail(ScriptStep s, string message) => failure = $"{m_file}:{s.line}: {message} at frame {Time.frameCount}";

    private static bool IsFrames(string text) => int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var frames) && frames >= 1;

    private static bool IsSize(string text)
        => int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var v) && v is >= 320 and <= 8192;

    // "NaN" and "Infinity" parse as floats too; a hold of Infinity would never let the run end.
    private static bool TryNumber(string text, out float value)
        => float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && float.IsFinite(value);
}
