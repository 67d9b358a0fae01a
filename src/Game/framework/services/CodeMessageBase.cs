namespace Game;

/// <summary>A typed message carrying a result code; it is also announced under "ErrorCodeMessage".</summary>
public abstract class CodeMessageBase : MessageClassInterface
{
    public int code;
    public string? e;

    public abstract void DispatchMessage();
}
