/*
 * Redirects the persistent data path to a uniquely named temporary folder, and on Dispose restores
 * the old path and deletes the folder.
 */
using Engine;

namespace Game.Tests;

/// <summary>A fresh persistent directory with an empty record cache for one test.</summary>
public sealed class PersistentSandbox : IDisposable
{
    private readonly string m_previous;

    public PersistentSandbox()
    {
        m_previous = Application.persistentDataPath;
        Root = Path.Combine(Path.GetTempPath(), "strandfall-tests-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(Root, RecordManager.c_directoryName));
        Application.persistentDataPath = Root;
        // Runs after the path has changed, so records cached by earlier tests are not served in
        // place of this folder's files.
        RecordManager.CleanAllRecord();
    }

    public string Root { get; }

    public string RecordPath(string name) => Path.Combine(Root, RecordManager.c_directoryName, name + ".json");

    public string RecordText(string name) => File.ReadAllText(RecordPath(name));

    public void Dispose()
    {
        RecordManager.CleanAllRecord();
        Application.persistentDataPath = m_previous;
        // A folder that cannot be deleted because of an IOException is left behind, so that
        // cleanup does not fail the test.
        try
        {
            Directory.Delete(Root, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
