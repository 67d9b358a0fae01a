using System.Text;

namespace Game;

/// <summary>Directory and file-name operations, text encodings of files, and walks over directory trees.</summary>
public static class FileTool
{
    public static void CreatFilePath(string filepath)
    {
        var dir = Path.GetDirectoryName(filepath);
        if (!string.IsNullOrEmpty(dir)) CreatPath(dir);
    }

    public static void CreatPath(string path)
    {
        if (!Directory.Exists(path)) Directory.CreateDirectory(path);
    }

    /// <summary>Deletes every subdirectory and file inside <paramref name="path"/>; the directory itself stays.</summary>
    public static void DeleteDirectory(string path)
    {
        foreach (var dir in Directory.GetDirectories(path)) Directory.Delete(dir, recursive: true);
        foreach (var file in Directory.GetFiles(path)) File.Delete(file);
    }

    /// <summary>Like <see cref="DeleteDirectory"/>, but an entry that cannot be removed is left and the rest still go.</summary>
    public static void SafeDeleteDirectory(string path)
    {
        foreach (var dir in Directory.GetDirectories(path))
        {
            SafeDeleteDirectory(dir);
            try
            {
                Directory.Delete(dir);
            }
            catch (IOException)
            {
            }
            catch (UnauthorizedAccessException)
            {
            }
        }
        foreach (var file in Directory.GetFiles(path))
        {
            try
            {
                File.Delete(file);
            }
            catch (IOException)
            {
            }
            catch (UnauthorizedAccessException)
            {
            }
        }
    }

    /// <summary>Copies the directory's files and subdirectories into <paramref name="destinationPath"/>, which is created; an existing target file fails the copy.</summary>
    public static void CopyDirectory(string sourcePath, string destinationPath) => Copy(sourcePath, destinationPath, safe: false);

    /// <summary>Like <see cref="CopyDirectory"/>, but an entry that cannot be copied is left and the rest still go.</summary>
    public static void SafeCopyDirectory(string sourcePath, string destinationPath) => Copy(sourcePath, destinationPath, safe: true);

    private static void Copy(string sourcePath, string destinationPath, bool safe)
    {
        CreatPath(destinationPath);
        foreach (var entry in Directory.GetFileSystemEntries(sourcePath))
        {
            var target = destinationPath + "/" + Path.GetFileName(entry);
            try
            {
                if (Directory.Exists(entry)) Copy(entry, target, safe);
                else File.Copy(entry, target, overwrite: false);
            }
            catch (Exception e) when (safe && e is IOException or UnauthorizedAccessException)
            {
            }
        }
    }

    public static string RemoveExpandName(string name)
    {
        var dot = name.LastIndexOf('.');
        return dot < 0 ? name : name[..dot];
    }

    /// <summary>The text after the last "."; the whole name when it has none.</summary>
    public static string GetExpandName(string name)
    {
        var dot = name.LastIndexOf('.');
        return dot < 0 ? name : name[(dot + 1)..];
    }

    public static string GetFileNameByPath(string path) => Path.GetFileName(path);

    /// <summary>The last part of the path split at "/".</summary>
    public static string GetFileNameBySring(string path) => path.Split('/')[^1];

    /// <summary>Moves the file, when it exists, to <paramref name="newName"/>, a full path.</summary>
    public static void ChangeFileName(string path, string newName)
    {
        if (File.Exists(path)) File.Move(path, newName);
    }

    /// <summary>Rewrites the text of <paramref name="sourceFile"/>, read in the encoding it is detected in, as <paramref name="destFile"/> (the source itself when empty) in <paramref name="targetEncoding"/>.</summary>
    public static void ConvertFileEncoding(string sourceFile, string? destFile, Encoding targetEncoding)
    {
        var text = File.ReadAllText(sourceFile, GetEncodingType(sourceFile));
        File.WriteAllText(string.IsNullOrEmpty(destFile) ? sourceFile : destFile, text, targetEncoding);
    }

    public static Encoding GetEncodingType(string FILE_NAME)
    {
        using var fs = new FileStream(FILE_NAME, FileMode.Open, FileAccess.Read);
        return GetEncodingType(fs);
    }

    /// <summary>
    /// UTF-8 for well-formed UTF-8 or a UTF-8 byte-order mark, big- or little-endian UTF-16 by their marks, else the
    /// platform's default encoding. Reads the whole stream and closes it.
    /// </summary>
    public static Encoding GetEncodingType(FileStream fs)
    {
        byte[] data;
        using (fs)
        {
            using var buffer = new MemoryStream();
            fs.CopyTo(buffer);
            data = buffer.ToArray();
        }
        if (StartsWith(data, 0xEF, 0xBB, 0xBF) || IsWellFormedUTF8(data)) return Encoding.UTF8;
        if (StartsWith(data, 0xFE, 0xFF, 0x00)) return Encoding.BigEndianUnicode;
        if (StartsWith(data, 0xFF, 0xFE, 0x41)) return Encoding.Unicode;
        return Encoding.Default;
    }

    // A single-byte text whose last letter looks like the start of a UTF-8 sequence is simply not UTF-8.
    private static bool IsWellFormedUTF8(byte[] data)
    {
        try
        {
            return IsUTF8Bytes(data);
        }
        catch (FormatException)
        {
            return false;
        }
    }

    private static bool StartsWith(byte[] data, params byte[] mark) => data.AsSpan().StartsWith(mark);

    /// <summary>
    /// Whether the bytes are well-formed UTF-8: a byte of 0x80 or more starts a sequence as long as its leading one
    /// bits (1 or more than 6 is refused), each following byte 10xxxxxx. A sequence still open at the end is a
    /// <see cref="FormatException"/>.
    /// </summary>
    public static bool IsUTF8Bytes(byte[] data)
    {
        var remaining = 0;
        foreach (var b in data)
        {
            if (remaining == 0)
            {
                if (b < 0x80) continue;
                var ones = 0;
                for (var bit = 0x80; (b & bit) != 0 && bit != 0; bit >>= 1) ones++;
                if (ones == 1 || ones > 6) return false;
                remaining = ones - 1;
                continue;
            }
            if ((b & 0xC0) != 0x80) return false;
            remaining--;
        }
        if (remaining > 0) throw new FormatException("非预期的byte格式");
        return true;
    }

    /// <summary>Calls <paramref name="handle"/> for every file of the tree ending in "." + <paramref name="expandName"/> (every file for null), a directory's files before its subdirectories.</summary>
    public static void RecursionFileExecute(string path, string? expandName, CallBack<string> handle)
    {
        foreach (var file in Directory.GetFiles(path))
            if (expandName is null || file.EndsWith("." + expandName, StringComparison.Ordinal))
                handle(file);
        foreach (var dir in Directory.GetDirectories(path)) RecursionFileExecute(dir, expandName, handle);
    }

    /// <summary>The paths of the tree's files that <see cref="ExpandFilter"/> keeps for <paramref name="expandNames"/>.</summary>
    public static List<string> GetAllFileNamesByPath(string path, string[]? expandNames = null)
    {
        var list = new List<string>();
        RecursionFind(list, path, expandNames);
        return list;
    }

    public static void RecursionFind(List<string> list, string path, string[]? expandNames)
    {
        foreach (var file in Directory.GetFiles(path))
            if (ExpandFilter(file, expandNames))
                list.Add(file);
        foreach (var dir in Directory.GetDirectories(path)) RecursionFind(list, dir, expandNames);
    }

    /// <summary>True for no list; for an empty list, when the name has no "."; otherwise when it ends in "." + a listed extension.</summary>
    public static bool ExpandFilter(string name, string[]? expandNames)
    {
        if (expandNames is null) return true;
        if (expandNames.Length == 0) return !name.Contains('.');
        return expandNames.Any(e => name.EndsWith("." + e, StringComparison.Ordinal));
    }
}
