namespace Game;

/// <summary>Progress of an asynchronous load.</summary>
public class LoadState
{
    private static LoadState? s_completeState;

    public bool isDone;
    public float progress;

    /// <summary>One shared finished state, reported by loads that finish without waiting.</summary>
    public static LoadState CompleteState => s_completeState ??= new LoadState { isDone = true, progress = 1f };
}

public delegate void LoadCallBack(LoadState loadState, object? resObject);
