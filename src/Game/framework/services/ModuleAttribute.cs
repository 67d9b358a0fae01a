namespace Game.Protocol;

/// <summary>Names the message code and module of a message class.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class ModuleAttribute : Attribute
{
    public int MessageCode;
    public string ModuleName;

    public ModuleAttribute(int messageCode, string moduleName)
    {
        MessageCode = messageCode;
        ModuleName = moduleName;
    }
}
