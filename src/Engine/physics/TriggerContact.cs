namespace Engine;

/// <summary>Two colliders that overlap, the lower instance id first, with the enable counts they had when they met.</summary>
internal sealed class TriggerContact
{
    public readonly long key;
    public readonly Collider a;
    public readonly Collider b;
    public readonly int activationA;
    public readonly int activationB;
    /// <summary>Entered this step, but one of the two was gone by its turn: forgotten once the step is over.</summary>
    public bool dropped;

    public TriggerContact(long key, Collider a, Collider b)
    {
        this.key = key;
        this.a = a;
        this.b = b;
        activationA = a.activation;
        activationB = b.activation;
    }

    public bool IsCurrent => activationA == a.activation && activationB == b.activation;
}
