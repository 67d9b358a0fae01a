namespace Engine;

/// <summary>Runs one step of user code so that an exception is logged and the caller carries on.</summary>
internal static class Guard
{
    public static void Run(Action step)
    {
        try
        {
            step();
        }
        catch (Exception e)
        {
            Debug.LogException(e);
        }
    }

    public static void Run<T>(Action<T> step, T arg)
    {
        try
        {
            step(arg);
        }
        catch (Exception e)
        {
            Debug.LogException(e);
        }
    }
}
