using System.Net;
using System.Text;
using Engine;

namespace Game;

/// <summary>
/// The text codec: every message is one JSON object with its type in "MT", sent as UTF-8 and ended by "&amp;"; an
/// "&amp;" inside a message travels as "&lt;QLV:AND&gt;". Received bytes are cut at the end mark before they are
/// decoded, so a character whose bytes arrive in two blocks is decoded whole.
/// </summary>
public class JsonNetworkService : INetworkInterface
{
    public const string c_endChar = "&";
    public const string c_endCharReplaceString = "<QLV:AND>";
    private const byte EndByte = 0x26;

    /// <summary>The longest incomplete message kept; a peer that sends more without an end mark is cut off.</summary>
    public const int MaxBufferBytes = 1024 * 1024;

    /// <summary>The bytes of the incomplete message received so far.</summary>
    public readonly MemoryStream m_buffer = new();

    public override void SendMessage(string MessageType, Dictionary<string, object?> data)
    {
        try
        {
            if (!data.ContainsKey("MT")) data.Add("MT", MessageType);
            SendText(Json.Serialize(data));
        }
        catch (Exception e)
        {
            Debug.LogError(e.ToString());
        }
    }

    public override void SendMessage(string MessageType, string content)
    {
        try
        {
            SendText(content);
        }
        catch (Exception e)
        {
            Debug.LogError(e.ToString());
        }
    }

    private void SendText(string text)
        => m_socketService!.Send(Encoding.UTF8.GetBytes(text.Replace(c_endChar, c_endCharReplaceString) + c_endChar));

    public override void SpiltMessage(byte[] data, ref int offset, int length)
    {
        DealMessage(data.AsSpan(offset, length));
        offset = 0;
    }

    private void DealMessage(ReadOnlySpan<byte> block)
    {
        for (var end = block.IndexOf(EndByte); end >= 0; end = block.IndexOf(EndByte))
        {
            m_buffer.Write(block[..end]);
            var piece = Encoding.UTF8.GetString(m_buffer.GetBuffer(), 0, (int)m_buffer.Length);
            m_buffer.SetLength(0);
            CallBack(piece);
            block = block[(end + 1)..];
        }
        if (m_buffer.Length + block.Length > MaxBufferBytes)
        {
            Debug.LogError("JsonNetworkService: more than " + MaxBufferBytes + " bytes without an end mark, the connection is closed");
            m_buffer.SetLength(0);
            m_socketService?.Close();
            return;
        }
        m_buffer.Write(block);
    }

    private void CallBack(string piece)
    {
        if (piece.Length == 0) return;
        try
        {
            if (piece.Contains('%') || piece.Contains('+')) piece = WebUtility.UrlDecode(piece);
            piece = piece.Replace(c_endCharReplaceString, c_endChar);
            if (Json.Deserialize(piece) is not Dictionary<string, object?> data)
                throw new FormatException("the text is not a JSON object");
            if (!data.TryGetValue("MT", out var type) || type == null)
                throw new KeyNotFoundException("the message has no \"MT\"");
            m_messageCallBack?.Invoke(new NetWorkMessage
            {
                m_MessageType = Convert.ToString(type, System.Globalization.CultureInfo.InvariantCulture),
                m_data = data,
            });
        }
        catch (Exception e)
        {
            Debug.LogError("Message error ->" + piece + "<-\n" + e);
        }
    }
}
