namespace Engine;

/// <summary>The trigger messages the components of one object take, as the contact pass asks before delivering.</summary>
[Flags]
internal enum TriggerKinds
{
    None = 0,
    Enter = 1,
    Stay = 2,
    Exit = 4,
}
