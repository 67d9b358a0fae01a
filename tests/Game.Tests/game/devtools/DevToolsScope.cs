/*
 * Boots the game's ApplicationManager for the developer tool tests from a template built in
 * memory. Boot writes the chosen launcher flags into a JSON document, parses it and instantiates
 * the object. Recordings and stored records that should affect the launch must be in place before
 * Boot is called. Creating and disposing the scope both clear the saved records, and disposing
 * also resets the upload settings.
 */
using System.Buffers;
using System.Text;
using System.Text.Json;
using Engine;

namespace Game.Tests.game.devtools;

/// <summary>An application core with a boot object whose launcher flags the test chooses.</summary>
public sealed class DevToolsScope : IDisposable
{
    private readonly AppCoreScope m_core = new();

    public DevToolsScope()
    {
        // A stored quick launch flag left by another test would otherwise decide whether the menu
        // shows.
        RecordManager.ForgetAll();
    }

    public HeadlessHost Host => m_core.Host;

    public static List<string> Journal => AppCoreScope.Journal;

    public string ReplayDirectory => Path.Combine(Host.PersistentDataPath, DevelopReplayManager.c_directoryName);

    public ApplicationManager Boot(bool quickLunch = true, bool recordInput = true, AppMode mode = AppMode.Developing)
    {
        // The template names its component by type name, so the game's assembly is registered
        // before the object is instantiated.
        ComponentRegistry.RegisterAssembly(GameAssembly.Assembly);
        return Template.Parse(Document(mode, quickLunch, recordInput), "Boot").Instantiate().GetComponent<ApplicationManager>()!;
    }

    /// <summary>
    /// Writes the recording as raw text, so tests can supply broken content. Null for the random
    /// numbers leaves that file out, while an empty string creates an empty one.
    /// </summary>
    public void WriteRecording(string name, string events, string? randoms)
    {
        Directory.CreateDirectory(ReplayDirectory);
        File.WriteAllText(DevelopReplayManager.GetReplayEventFilePath(name), events);
        if (randoms != null) File.WriteAllText(DevelopReplayManager.GetReplayRandomFilePath(name), randoms);
    }

    public void Dispose()
    {
        // The upload tests change these two static settings, which would otherwise carry over into
        // the next test.
        HTTPTool.AllowLoopbackHttp = false;
        URLManager.s_URLTable = null;
        RecordManager.ForgetAll();
        m_core.Dispose();
    }

    private static string Document(AppMode mode, bool quickLunch, bool recordInput)
    {
        var buffer = new ArrayBufferWriter<byte>();
        // The block ends before the buffer is read because disposing the writer flushes its last
        // bytes; read earlier, the document could be cut short.
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteStartObject("template");
            json.WriteString("name", "Boot");
            json.WriteStartArray("components");
            json.WriteStartObject();
            json.WriteString("type", nameof(ApplicationManager));
            json.WriteStartObject("fields");
            // The mode is stored by its name, not its number.
            json.WriteString("m_AppMode", mode.ToString());
            json.WriteBoolean("m_useAssetsBundle", false);
            json.WriteBoolean("m_quickLunch", quickLunch);
            json.WriteBoolean("m_recordInput", recordInput);
            json.WriteString("m_Status", nameof(ProbeTitleStatus));
            json.WriteEndObject();
            json.WriteEndObject();
            json.WriteEndArray();
            json.WriteEndObject();
            json.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }
}
