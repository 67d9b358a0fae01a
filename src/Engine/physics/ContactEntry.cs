namespace Engine;

/// <summary>An enabled collider as one contact pass sees it: its shape at the start of the pass, and its body once asked.</summary>
internal struct ContactEntry
{
    public Collider collider;
    public WorldShape shape;
    public bool trigger;
    private RigidBody? _body;
    private bool _bodyKnown;

    public ContactEntry(Collider collider)
    {
        this.collider = collider;
        shape = collider.ComputeShape();
        trigger = collider.isTrigger;
        _body = null;
        _bodyKnown = false;
    }

    public RigidBody? Body
    {
        get
        {
            if (!_bodyKnown)
            {
                _body = collider.attachedRigidBody;
                _bodyKnown = true;
            }
            return _body;
        }
    }
}
