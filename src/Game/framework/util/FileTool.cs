namespace Game;

/// <summary>Directory and file-name operations.</summary>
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

    public static string RemoveExpandName(string name)
    {
        var dot = name.LastIndexOf('.');
        return dot < 0 ? name : name[..dot];
    }

    public static string GetFileNameByPath(string path) => Path.GetFileName(path);
}
