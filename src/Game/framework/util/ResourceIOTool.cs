using System.Text;
using Engine;

namespace Game;

/// <summary>Whole-file text and byte reads and writes. Safe to call from any thread.</summary>
public static class ResourceIOTool
{
    public static readonly UTF8Encoding Utf8NoBom = new(false);

    /// <summary>The file's text (UTF-8, a byte-order mark skipped); empty with a log line when it is missing or unreadable.</summary>
    public static string ReadStringByFile(string path)
    {
        if (!File.Exists(path))
        {
            Debug.Log("path dont exists ! : " + path);
            return "";
        }
        try
        {
            return File.ReadAllText(path, Encoding.UTF8);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError("Load text fail ! message:" + e.Message);
            return "";
        }
    }

    /// <summary>The text of the packaged text asset named by the path without its extension, or empty.</summary>
    public static string ReadStringByResource(string path)
        => ResourceManager.TryReadTextFile(FileTool.RemoveExpandName(path)) ?? "";

    public static bool WriteStringByFile(string path, string content) => CreateFile(path, Utf8NoBom.GetBytes(content));

    /// <summary>
    /// Replaces the file through <see cref="AtomicFile"/>, so a crash never leaves it half written.
    /// False, with the failure in the error log, when the write did not happen.
    /// </summary>
    public static bool CreateFile(string path, byte[] byt)
    {
        try
        {
            FileTool.CreatFilePath(path);
            AtomicFile.WriteAllBytes(path, byt);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Debug.LogError("File Create Fail! \n" + e.Message);
            return false;
        }
    }
}
