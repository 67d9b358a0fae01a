using System.Collections;

namespace Engine;

/// <summary>
/// Position, rotation and scale of a scene object relative to its parent, and its place among its siblings.
/// World values are derived through the parent chain on demand, and kept until this transform or one above it
/// changes: every change takes a stamp from one clock, and a kept value holds while no transform on its chain has a
/// later stamp. Chains through UI rects, whose positions follow their parents' sizes, are always derived anew.
/// </summary>
public class Transform : Component, IEnumerable<Transform>
{
    private static long s_clock;
    private readonly List<Transform> _children = new();
    private readonly bool _keepsWorldValues;
    private long _changedAt;
    private long _positionAt = -1;
    private long _rotationAt = -1;
    private long _scaleAt = -1;
    private Vector3 _worldPosition;
    private Quaternion _worldRotation;
    private Vector3 _worldScale;
    private Transform? _parent;
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.identity;
    private Vector3 _localScale = Vector3.one;
    private Vector3? _localEulerHint;

    public Transform() => _keepsWorldValues = GetType() == typeof(Transform);

    public Transform? parent
    {
        get => _parent;
        set => SetParent(value, true);
    }

    public Transform root
    {
        get
        {
            var t = this;
            while (t._parent is not null) t = t._parent;
            return t;
        }
    }

    public int childCount => _children.Count;

    internal IReadOnlyList<Transform> children => _children;

    internal Transform[] ChildrenSnapshot() => _children.ToArray();

    public Transform GetChild(int index)
    {
        if ((uint)index >= (uint)_children.Count)
            throw new ArgumentOutOfRangeException(nameof(index), $"{name} has {_children.Count} children, asked for {index}");
        return _children[index];
    }

    public Vector3 localPosition
    {
        get => ResolveLocalPosition();
        set
        {
            _localPosition = value;
            Changed();
            LocalPositionAssigned();
        }
    }

    /// <summary>The stored local position, for subclasses that derive part of it (a UI rect from its anchors).</summary>
    private protected Vector3 storedLocalPosition
    {
        get => _localPosition;
        set
        {
            _localPosition = value;
            Changed();
        }
    }

    /// <summary>The local position every read and every point conversion uses.</summary>
    private protected virtual Vector3 ResolveLocalPosition() => _localPosition;

    /// <summary>Called after the local position was set, directly or through the world position.</summary>
    private protected virtual void LocalPositionAssigned()
    {
    }

    public Quaternion localRotation
    {
        get => _localRotation;
        set
        {
            _localRotation = Quaternion.Normalize(value);
            _localEulerHint = null;
            Changed();
        }
    }

    /// <summary>Local Euler angles in degrees; reads back exactly what was last set, without wrapping.</summary>
    public Vector3 localEulerAngles
    {
        get => _localEulerHint ?? _localRotation.eulerAngles;
        set
        {
            _localRotation = Quaternion.Euler(value);
            _localEulerHint = value;
            Changed();
        }
    }

    public Vector3 localScale
    {
        get => _localScale;
        set
        {
            _localScale = value;
            Changed();
        }
    }

    public Vector3 position
    {
        get
        {
            if (_parent is null) return ResolveLocalPosition();
            if (UnchangedSince(_positionAt)) return _worldPosition;
            _worldPosition = _parent.TransformPoint(ResolveLocalPosition());
            _positionAt = s_clock;
            return _worldPosition;
        }
        set => localPosition = _parent is null ? value : _parent.InverseTransformPoint(value);
    }

    public Quaternion rotation
    {
        get
        {
            if (_parent is null) return _localRotation;
            if (UnchangedSince(_rotationAt)) return _worldRotation;
            _worldRotation = _parent.rotation * _localRotation;
            _rotationAt = s_clock;
            return _worldRotation;
        }
        set => localRotation = _parent is null ? value : Quaternion.Inverse(_parent.rotation) * value;
    }

    public Vector3 eulerAngles
    {
        get => rotation.eulerAngles;
        set => rotation = Quaternion.Euler(value);
    }

    /// <summary>The world scale, ignoring skew from rotated, non-uniformly scaled parents.</summary>
    public Vector3 lossyScale
    {
        get
        {
            if (_parent is null) return _localScale;
            if (UnchangedSince(_scaleAt)) return _worldScale;
            _worldScale = Vector3.Scale(_parent.lossyScale, _localScale);
            _scaleAt = s_clock;
            return _worldScale;
        }
    }

    /// <summary>Marks this transform's local values (or parent) as changed, for the world values kept below it.</summary>
    private protected void Changed() => _changedAt = ++s_clock;

    /// <summary>The clock's reading now: a value derived from this chain now holds while <see cref="UnchangedSince"/> says so.</summary>
    internal static long clock => s_clock;

    /// <summary>Whether nothing on this chain changed since clock <paramref name="at"/> (never for chains through UI
    /// rects), so a world value derived then still holds.</summary>
    internal bool UnchangedSince(long at)
    {
        if (at < 0) return false;
        for (var t = this; t is not null; t = t._parent)
            if (t._changedAt > at || !t._keepsWorldValues) return false;
        return true;
    }

    public Vector3 forward
    {
        get => rotation * Vector3.forward;
        set => rotation = Quaternion.LookRotation(value);
    }

    public Vector3 right => rotation * Vector3.right;
    public Vector3 up => rotation * Vector3.up;

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        this.position = position;
        this.rotation = rotation;
    }

    public void SetLocalPositionAndRotation(Vector3 localPosition, Quaternion localRotation)
    {
        this.localPosition = localPosition;
        this.localRotation = localRotation;
    }

    public void Translate(Vector3 offset) => position += offset;

    public void Rotate(Vector3 eulerDegrees) => localRotation = _localRotation * Quaternion.Euler(eulerDegrees);

    public void LookAt(Vector3 worldPosition) => rotation = Quaternion.LookRotation(worldPosition - position);

    /// <summary>A point in this transform's local space to world space.</summary>
    public Vector3 TransformPoint(Vector3 point)
    {
        var p = ResolveLocalPosition() + _localRotation * Vector3.Scale(_localScale, point);
        return _parent is null ? p : _parent.TransformPoint(p);
    }

    /// <summary>A local offset to world space: rotated and scaled through the parents, not moved.</summary>
    internal Vector3 TransformVector(Vector3 vector)
    {
        var v = _localRotation * Vector3.Scale(_localScale, vector);
        return _parent is null ? v : _parent.TransformVector(v);
    }

    /// <summary>A world point to this transform's local space.</summary>
    public Vector3 InverseTransformPoint(Vector3 point)
    {
        var p = _parent is null ? point : _parent.InverseTransformPoint(point);
        var local = Quaternion.Inverse(_localRotation) * (p - ResolveLocalPosition());
        return new Vector3(Divide(local.x, _localScale.x), Divide(local.y, _localScale.y), Divide(local.z, _localScale.z));
    }

    public Vector3 TransformDirection(Vector3 direction) => rotation * direction;

    public Vector3 InverseTransformDirection(Vector3 direction) => Quaternion.Inverse(rotation) * direction;

    private static float Divide(float v, float s) => MathF.Abs(s) < 1e-12f ? 0f : v / s;

    public void SetParent(Transform? newParent) => SetParent(newParent, true);

    /// <summary>Moves this object under <paramref name="newParent"/> as its last child.</summary>
    public void SetParent(Transform? newParent, bool worldPositionStays)
    {
        // An object already removed from the scene must not come back into a hierarchy through a held reference.
        if (sceneObject.unregistered) return;
        for (var t = newParent; t is not null; t = t._parent)
            if (ReferenceEquals(t, this)) throw new InvalidOperationException($"Cannot parent {name} under itself or its descendant");
        if (ReferenceEquals(newParent, _parent)) return;

        var worldPos = position;
        var worldRot = rotation;
        var worldScale = lossyScale;

        if (_parent is null) Scene.RemoveRoot(this);
        else _parent._children.Remove(this);
        _parent = newParent;
        Changed();
        RectCache.Invalidate();
        if (newParent is null) Scene.AddRoot(this);
        else newParent._children.Add(this);

        if (worldPositionStays)
        {
            position = worldPos;
            rotation = worldRot;
            var ps = newParent?.lossyScale ?? Vector3.one;
            _localScale = new Vector3(Divide(worldScale.x, ps.x), Divide(worldScale.y, ps.y), Divide(worldScale.z, ps.z));
            Changed();
        }
        sceneObject.RefreshActive();
        // A child put under an object that is being destroyed goes with it.
        if (newParent is not null && newParent.destroyRequested && !destroyRequested) EngineObject.Destroy(sceneObject);
    }

    internal void RemoveChild(Transform child) => _children.Remove(child);

    public bool IsChildOf(Transform ancestor)
    {
        for (var t = this; t is not null; t = t._parent)
            if (ReferenceEquals(t, ancestor)) return true;
        return false;
    }

    /// <summary>A descendant by path of child names ("a/b"), or null.</summary>
    public Transform? Find(string path)
    {
        var t = this;
        foreach (var part in path.Split('/'))
        {
            if (part.Length == 0) continue;
            Transform? next = null;
            foreach (var c in t._children)
                if (c.name == part && !c.destroyRequested)
                {
                    next = c;
                    break;
                }
            if (next is null) return null;
            t = next;
        }
        return t;
    }

    public int GetSiblingIndex() => _parent is null ? Scene.RootIndex(this) : _parent._children.IndexOf(this);

    public void SetSiblingIndex(int index)
    {
        var list = _parent is null ? Scene.roots : _parent._children;
        list.Remove(this);
        list.Insert(Math.Clamp(index, 0, list.Count), this);
    }

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public IEnumerator<Transform> GetEnumerator() => ((IEnumerable<Transform>)ChildrenSnapshot()).GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    internal void CopyLocalPose(Transform from)
    {
        _localPosition = from._localPosition;
        _localRotation = from._localRotation;
        _localEulerHint = from._localEulerHint;
        _localScale = from._localScale;
        Changed();
    }

    /// <summary>Swaps in a specialised transform (a UI rect, for one), keeping values, parent, children and order.</summary>
    internal void ReplaceWith(Transform replacement)
    {
        var owner = sceneObject;
        replacement.Attach(owner);
        replacement.CopyLocalPose(this);
        replacement._parent = _parent;
        var siblings = _parent is null ? Scene.roots : _parent._children;
        siblings[siblings.IndexOf(this)] = replacement;
        foreach (var c in _children)
        {
            c._parent = replacement;
            c.Changed();
            replacement._children.Add(c);
        }
        _children.Clear();
        replacement.LocalPositionAssigned();
        owner.components[owner.components.IndexOf(this)] = replacement;
        owner.ComponentsChanged();
        owner.transform = replacement;
        destroyRequested = true;
    }
}
