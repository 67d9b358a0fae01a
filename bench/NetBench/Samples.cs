/*
 * Supplies the same sample fields to both codecs: as a dictionary to encode, as the definitions
 * the length-prefixed codec loads, and as finished JSON wire bytes.
 */
using System.Text;
using Game;

namespace NetBench;

/// <summary>One small game-like message in both codecs' forms.</summary>
public static class Samples
{
    public const string ProtocolInfo = """
        message m_Move_s
        {
          required int32 id = 1;
          required string name = 2;
          required double x = 3;
          repeated int32 path = 4;
        }
        message m_Move_c
        {
          required int32 id = 1;
          required string name = 2;
          required double x = 3;
          repeated int32 path = 4;
        }
        """;

    public const string MethodInfo = "301,Move\n";

    public static Dictionary<string, object?> Move(int id, string name = "walker") => new()
    {
        ["MT"] = "Move", ["id"] = id, ["name"] = name, ["x"] = 1.5f, ["path"] = new List<object?> { 1, 2, 3, 4, 5, 6, 7, 8 },
    };

    public static ProtocolNetworkService Protocol()
    {
        // A new codec on each call, so callers can set its socket and callback without affecting
        // one another.
        var codec = new ProtocolNetworkService();
        codec.Load(ProtocolInfo, MethodInfo);
        return codec;
    }

    /// <summary>
    /// The closing '&amp;' marks the end of a message, so an '&amp;' inside the text is replaced
    /// first: a&amp;b becomes a&lt;QLV:AND&gt;b&amp;.
    /// </summary>
    public static byte[] JsonWire(int id) => Encoding.UTF8.GetBytes(Json.Serialize(Move(id)).Replace("&", "<QLV:AND>") + "&");
}
