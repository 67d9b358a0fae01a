using System.Collections;
using Engine;

namespace Game;

/// <summary>
/// Base of the application statuses. The status machine creates each status once, by class name, and keeps it for
/// the whole run, so its fields persist between visits.
/// </summary>
public abstract class IApplicationStatus
{
    /// <summary>Once, right after the status object is created.</summary>
    public virtual void OnCreate() { }

    /// <summary>In test mode only, before <see cref="OnEnterStatus"/>: the data a status needs when the run starts in it.</summary>
    public virtual void EnterStatusTestData() { }

    public virtual void OnEnterStatus() { }

    public virtual void OnExitStatus() { }

    /// <summary>Once per frame while current.</summary>
    public virtual void OnUpdate() { }

    /// <summary>Once per immediate-mode GUI pass while current.</summary>
    public virtual void OnGUI() { }

    /// <summary>Prepares the status before a test-mode entry, then calls <paramref name="handle"/>; the base calls it at once.</summary>
    public virtual IEnumerator InChangeScene(ChangSceneFinish handle)
    {
        try
        {
            handle();
        }
        catch (Exception e)
        {
            Debug.LogError(e.ToString());
        }
        yield break;
    }
}
