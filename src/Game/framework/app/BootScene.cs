using System.Buffers;
using System.Text;
using System.Text.Json;
using Engine;

namespace Game;

/// <summary>
/// The first scene: one object "Boot" carrying <see cref="ApplicationManager"/> with the scene values and the
/// analytics start-up. It is built as a template so the values are in place before the boot component wakes and
/// starts the application.
/// </summary>
public static class BootScene
{
    public const string FirstStatus = "LoginStatus";

    public static ApplicationManager Load(AppMode mode, string firstStatus = FirstStatus, params string[] globalLogics)
    {
        ComponentRegistry.RegisterAssembly(GameAssembly.Assembly);
        var root = Template.Parse(Document(mode, firstStatus, globalLogics), "Boot").Instantiate();
        return root.GetComponent<ApplicationManager>()!;
    }

    // Written field by field: the reflection-based serializer's first use costs a start-up tens of milliseconds.
    private static string Document(AppMode mode, string firstStatus, string[] globalLogics)
    {
        var buffer = new ArrayBufferWriter<byte>();
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteStartObject("template");
            json.WriteString("name", "Boot");
            json.WriteStartArray("components");
            json.WriteStartObject();
            json.WriteString("type", nameof(ApplicationManager));
            json.WriteStartObject("fields");
            json.WriteString("m_AppMode", mode.ToString());
            json.WriteBoolean("m_useAssetsBundle", false);
            json.WriteString("m_Status", firstStatus);
            json.WriteStartArray("m_globalLogic");
            foreach (var logic in globalLogics) json.WriteStringValue(logic);
            json.WriteEndArray();
            json.WriteEndObject();
            json.WriteEndObject();
            json.WriteStartObject();
            json.WriteString("type", nameof(StatlyxInitialization));
            json.WriteEndObject();
            json.WriteEndArray();
            json.WriteEndObject();
            json.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }
}
