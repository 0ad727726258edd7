using System.Collections;

namespace LaneRush.Engine;

public enum Space { World = 0, Self = 1 }

/// <summary>
/// Position, rotation and scale of an object and its place in the hierarchy. World values are
/// derived from the local ones through the parents and cached until a local value up the chain changes.
/// </summary>
public class Transform : Component, IEnumerable<Transform>
{
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.identity;
    private Vector3 _localScale = Vector3.one;
    private Transform? _parent;
    internal List<Transform> children = new();

    private bool _dirty = true;
    private bool _inverseKnown;
    private Matrix4x4 _localToWorld;
    private Matrix4x4 _worldToLocal;
    private Quaternion _worldRotation;

    public bool hasChanged { get; set; }

    /// <summary>Raised whenever any transform's place in a hierarchy changes or an object is destroyed
    /// (for UI rectangles, which keep their size until something their size depends on may have moved).</summary>
    internal static int shapeStamp;

    internal static void ShapeChanged() => Interlocked.Increment(ref shapeStamp);

    /// <summary>Raised whenever a change could alter the UI's draw list or what the pointer hits, other
    /// than a shape change or a move: the hierarchy, an activation, an enabled flag, a sibling order or
    /// a raycast setting. The pointer pass rebuilds its list when it moves (moves it checks itself).</summary>
    internal static int treeStamp;

    /// <summary>Raised whenever children or components are added or removed (the layout pass keeps,
    /// for each rectangle, whether anything below it lays out, until this moves).</summary>
    internal static int hierarchyStamp;

    internal static void TreeChanged() => Interlocked.Increment(ref treeStamp);

    /// <summary><see cref="TreeChanged"/> for a change to an object, when it can be in a UI at all: a
    /// canvas is a rectangle, so nothing without a rectangle at or above it is drawn by one (a 3D
    /// object blinking or a vehicle taken from its pool leaves the UI's list alone).</summary>
    internal static void TreeChangedAt(Transform t)
    {
        for (Transform? p = t; p is not null; p = p._parent)
            if (p.isRect) { TreeChanged(); return; }
    }

    /// <summary>True when a rectangle is at or above this transform.</summary>
    private static bool TouchesUi(Transform? t)
    {
        for (var p = t; p is not null; p = p._parent)
            if (p.isRect) return true;
        return false;
    }

    /// <summary>True when a rectangle is at or below this transform.</summary>
    private static bool HoldsRect(Transform t)
    {
        if (t.isRect) return true;
        var list = t.children;
        for (int i = 0; i < list.Count; i++)
            if (HoldsRect(list[i])) return true;
        return false;
    }

    internal static void HierarchyChanged()
    {
        Interlocked.Increment(ref hierarchyStamp);
        Interlocked.Increment(ref treeStamp);
    }

    /// <summary>True for a <see cref="RectTransform"/> (a field, so moving a 3D object tests no type).</summary>
    internal bool isRect;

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

    public int childCount => children.Count;

    public Vector3 localPosition
    {
        get => _localPosition;
        set
        {
            _localPosition = value;
            MarkDirty();
            if (isRect) ((RectTransform)this).NoteWritten();
        }
    }

    public Quaternion localRotation
    {
        get => _localRotation;
        set { _localRotation = value.normalized; MarkDirty(); }
    }

    public Vector3 localScale
    {
        get => _localScale;
        set { _localScale = value; MarkDirty(); }
    }

    public Vector3 localEulerAngles
    {
        get => _localRotation.eulerAngles;
        set => localRotation = Quaternion.Euler(value);
    }

    public Vector3 position
    {
        get { Refresh(); return new Vector3(_localToWorld.m03, _localToWorld.m13, _localToWorld.m23); }
        set => localPosition = _parent is null ? value : _parent.worldToLocalMatrix.MultiplyPoint3x4(value);
    }

    public Quaternion rotation
    {
        get { Refresh(); return _worldRotation; }
        set => localRotation = _parent is null ? value : Quaternion.Inverse(_parent.rotation) * value;
    }

    public Vector3 eulerAngles
    {
        get => rotation.eulerAngles;
        set => rotation = Quaternion.Euler(value);
    }

    public Vector3 lossyScale
    {
        get
        {
            var s = _localScale;
            for (var p = _parent; p is not null; p = p._parent) s = Vector3.Scale(s, p._localScale);
            return s;
        }
    }

    public Vector3 forward
    {
        get => rotation * Vector3.forward;
        set => rotation = Quaternion.LookRotation(value);
    }

    public Vector3 right
    {
        get => rotation * Vector3.right;
        set => rotation = Quaternion.FromToRotation(Vector3.right, value);
    }

    public Vector3 up
    {
        get => rotation * Vector3.up;
        set => rotation = Quaternion.FromToRotation(Vector3.up, value);
    }

    public Matrix4x4 localToWorldMatrix { get { Refresh(); return _localToWorld; } }
    public Matrix4x4 worldToLocalMatrix
    {
        get
        {
            Refresh();
            // Kept until the transform next moves: writing a child's world position asks for it each time.
            if (!_inverseKnown)
            {
                _worldToLocal = _localToWorld.inverse;
                _inverseKnown = true;
            }
            return _worldToLocal;
        }
    }

    private void MarkDirty()
    {
        hasChanged = true;
        if (_dirty) return; // every descendant of a dirty transform is dirty already
        _dirty = true;
        _inverseKnown = false;
        var list = children;
        for (int i = 0; i < list.Count; i++) list[i].MarkDirty();
    }

    private void Refresh()
    {
        if (!_dirty) return;
        var local = Matrix4x4.TRS(_localPosition, _localRotation, _localScale);
        if (_parent is null)
        {
            _localToWorld = local;
            _worldRotation = _localRotation;
        }
        else
        {
            _parent.Refresh();
            _localToWorld = _parent._localToWorld * local;
            _worldRotation = (_parent._worldRotation * _localRotation).normalized;
        }
        _dirty = false;
    }

    public void SetPositionAndRotation(Vector3 pos, Quaternion rot) { position = pos; rotation = rot; }

    public void SetParent(Transform? newParent) => SetParent(newParent, true);

    /// <summary>Moves this transform under a new parent (null = root). With worldPositionStays the
    /// world pose is kept; otherwise the local values are kept.</summary>
    public void SetParent(Transform? newParent, bool worldPositionStays)
    {
        if (newParent == _parent) return;
        for (var p = newParent; p is not null; p = p._parent)
            if (p == this) { Debug.LogError($"Cannot parent {name} under its own child"); return; }
        bool wasPersistent = root.gameObject.persistent;
        Vector3 wp = default; Quaternion wr = default; Vector3 ws = default;
        if (worldPositionStays) { wp = position; wr = rotation; ws = lossyScale; }
        bool ui = TouchesUi(_parent) || TouchesUi(newParent) || HoldsRect(this);
        _parent?.children.Remove(this);
        _parent = newParent;
        ShapeChanged();
        // A 3D object moved between 3D parents (a camera let go by a crashed bike) changes what no
        // UI rectangle holds: the layout's and the pointer's lists stay.
        if (ui) HierarchyChanged();
        newParent?.children.Add(this);
        _dirty = false;
        MarkDirty();
        if (worldPositionStays)
        {
            position = wp;
            rotation = wr;
            var ps = newParent?.lossyScale ?? Vector3.one;
            localScale = new Vector3(ps.x != 0 ? ws.x / ps.x : ws.x, ps.y != 0 ? ws.y / ps.y : ws.y, ps.z != 0 ? ws.z / ps.z : ws.z);
        }
        // A root keeps the scene it was in; a child belongs to its root's scene.
        gameObject.persistent = newParent is null && wasPersistent;
        OnParentChanged();
        Lifecycle.RefreshActive(gameObject);
    }

    /// <summary>Called after the parent changed (layout components re-read their parent).</summary>
    protected virtual void OnParentChanged() { }

    public Transform GetChild(int index)
    {
        if (index < 0 || index >= children.Count) throw new ArgumentOutOfRangeException(nameof(index), $"Transform child out of bounds: {name}[{index}]");
        return children[index];
    }

    /// <summary>Finds a descendant by name, or by a "/"-separated path of names below this transform.</summary>
    public Transform? Find(string path)
    {
        Transform? current = this;
        foreach (var part in path.Split('/'))
        {
            if (part.Length == 0) continue;
            Transform? next = null;
            foreach (var c in current!.children)
                if (c.gameObject.name == part) { next = c; break; }
            if (next is null) return null;
            current = next;
        }
        return current;
    }

    public Transform? FindChild(string path) => Find(path);

    public int GetSiblingIndex() => _parent?.children.IndexOf(this) ?? SiblingIndexAmongRoots();

    private int SiblingIndexAmongRoots()
    {
        int i = 0;
        foreach (var go in EngineContext.Current.Objects.All)
        {
            if (go.transform._parent is not null) continue;
            if (go.transform == this) return i;
            i++;
        }
        return 0;
    }

    public void SetSiblingIndex(int index)
    {
        if (_parent is null) return;
        var list = _parent.children;
        list.Remove(this);
        list.Insert(Math.Clamp(index, 0, list.Count), this);
        TreeChanged();
    }

    public void SetAsFirstSibling() => SetSiblingIndex(0);
    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public void DetachChildren()
    {
        foreach (var c in children.ToArray()) c.SetParent(null, true);
    }

    public bool IsChildOf(Transform other)
    {
        for (var t = this; t is not null; t = t._parent)
            if (t == other) return true;
        return false;
    }

    public void Translate(Vector3 translation, Space relativeTo = Space.Self)
    {
        if (relativeTo == Space.World) position += translation;
        else position += TransformDirection(translation);
    }

    public void Translate(float x, float y, float z, Space relativeTo = Space.Self) => Translate(new Vector3(x, y, z), relativeTo);

    public void Rotate(Vector3 eulers, Space relativeTo = Space.Self)
    {
        var q = Quaternion.Euler(eulers);
        if (relativeTo == Space.Self) localRotation = _localRotation * q;
        else rotation = q * rotation;
    }

    public void Rotate(float x, float y, float z, Space relativeTo = Space.Self) => Rotate(new Vector3(x, y, z), relativeTo);

    public void Rotate(Vector3 axis, float angle, Space relativeTo = Space.Self)
    {
        var q = Quaternion.AngleAxis(angle, relativeTo == Space.Self ? TransformDirection(axis) : axis);
        rotation = q * rotation;
    }

    public void RotateAround(Vector3 point, Vector3 axis, float angle)
    {
        var q = Quaternion.AngleAxis(angle, axis);
        position = point + q * (position - point);
        rotation = q * rotation;
    }

    public void LookAt(Vector3 worldPosition, Vector3 worldUp)
    {
        var dir = worldPosition - position;
        if (dir.sqrMagnitude > 1E-10f) rotation = Quaternion.LookRotation(dir, worldUp);
    }

    public void LookAt(Vector3 worldPosition) => LookAt(worldPosition, Vector3.up);
    public void LookAt(Transform target) => LookAt(target.position, Vector3.up);

    public Vector3 TransformPoint(Vector3 p) => localToWorldMatrix.MultiplyPoint3x4(p);
    public Vector3 TransformPoint(float x, float y, float z) => TransformPoint(new Vector3(x, y, z));
    public Vector3 InverseTransformPoint(Vector3 p) => worldToLocalMatrix.MultiplyPoint3x4(p);
    public Vector3 TransformDirection(Vector3 d) => rotation * d;
    public Vector3 InverseTransformDirection(Vector3 d) => Quaternion.Inverse(rotation) * d;
    public Vector3 TransformVector(Vector3 v) => localToWorldMatrix.MultiplyVector(v);
    public Vector3 InverseTransformVector(Vector3 v) => worldToLocalMatrix.MultiplyVector(v);

    public IEnumerator<Transform> GetEnumerator() => children.ToList().GetEnumerator();
    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>Takes over the pose and place of a transform this one replaces on the same object.</summary>
    internal void CopyHierarchyFrom(Transform old)
    {
        _localPosition = old._localPosition;
        _localRotation = old._localRotation;
        _localScale = old._localScale;
        _parent = old._parent;
        ShapeChanged();
        HierarchyChanged();
        if (_parent is not null) _parent.children[_parent.children.IndexOf(old)] = this;
        children = old.children;
        old.children = new List<Transform>();
        foreach (var c in children) c._parent = this;
        _dirty = false;
        MarkDirty();
    }

    /// <summary>After a memberwise clone: forget the original's parent and children.</summary>
    internal void ResetCloneLinks()
    {
        _parent = null;
        ShapeChanged();
        HierarchyChanged();
        if (isRect) ((RectTransform)this).ForgetWritten();
        children = new List<Transform>();
        _dirty = false;
        MarkDirty();
    }

    internal void AttachCloneChild(Transform child)
    {
        child._parent = this;
        ShapeChanged();
        HierarchyChanged();
        if (child.isRect) ((RectTransform)child).ForgetWritten();
        children.Add(child);
        child._dirty = false;
        child.MarkDirty();
    }
}
