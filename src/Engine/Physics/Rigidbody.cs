namespace LaneRush.Engine;

/// <summary>
/// A body the late physics step moves by its velocity: gravity, linear drag and pushes on the
/// frame's scaled time. There are no colliders; <see cref="floorY"/> stands in for the ground.
/// A kinematic body is left to whoever moves its transform.
/// </summary>
public sealed class Rigidbody : Component
{
    private bool _isKinematic;
    private Vector3 _velocity;
    private Vector3 _pendingAcceleration;
    private bool _tracked;

    public float mass = 1f;
    /// <summary>Linear drag: the velocity loses this share per second.</summary>
    public float drag;
    public bool useGravity = true;
    public RigidbodyConstraints constraints;
    /// <summary>Spin in degrees per second about the world axes.</summary>
    public Vector3 angularVelocity;
    /// <summary>The lowest height the body's position may reach; below it, it rests on it.</summary>
    public float floorY = float.NegativeInfinity;

    public bool isKinematic
    {
        get => _isKinematic;
        set
        {
            _isKinematic = value;
            if (!value) Track();
        }
    }

    public Vector3 velocity
    {
        get => _velocity;
        set
        {
            _velocity = value;
            Track();
        }
    }

    /// <summary>True while the physics step leaves this body alone.</summary>
    public bool isSleeping => _isKinematic || constraints == RigidbodyConstraints.FreezeAll || !gameObject.activeInHierarchy;

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (_isKinematic) return;
        float m = mass > 0f ? mass : 1f;
        switch (mode)
        {
            case ForceMode.Force: _pendingAcceleration += force / m; break;
            case ForceMode.Acceleration: _pendingAcceleration += force; break;
            case ForceMode.Impulse: _velocity += force / m; break;
            default: _velocity += force; break;
        }
        Track();
    }

    public void AddForce(float x, float y, float z, ForceMode mode = ForceMode.Force) => AddForce(new Vector3(x, y, z), mode);

    private void Track()
    {
        if (_tracked || gameObject.isAsset) return;
        _tracked = true;
        EngineContext.Current.GetSystem<PhysicsSystem>().Add(this);
    }

    /// <summary>One step of <paramref name="dt"/> seconds.</summary>
    internal void Step(float dt)
    {
        if (isSleeping)
        {
            _pendingAcceleration = Vector3.zero;
            return;
        }
        var v = _velocity + _pendingAcceleration * dt;
        _pendingAcceleration = Vector3.zero;
        if (useGravity) v += PhysicsSystem.gravity * dt;
        if (drag > 0f) v *= MathF.Max(0f, 1f - drag * dt);
        var t = transform;
        var p = t.position;
        var next = p + v * dt;
        if ((constraints & RigidbodyConstraints.FreezePositionX) != 0) { next.x = p.x; v.x = 0f; }
        if ((constraints & RigidbodyConstraints.FreezePositionY) != 0) { next.y = p.y; v.y = 0f; }
        if ((constraints & RigidbodyConstraints.FreezePositionZ) != 0) { next.z = p.z; v.z = 0f; }
        if (next.y < floorY)
        {
            next.y = floorY;
            if (v.y < 0f) v.y = 0f;
        }
        t.position = next;
        _velocity = v;
        if (angularVelocity != Vector3.zero && (constraints & RigidbodyConstraints.FreezeRotation) != RigidbodyConstraints.FreezeRotation)
            t.rotation = Quaternion.Euler(angularVelocity * dt) * t.rotation;
    }

    protected internal override void OnCloned(Component original)
    {
        _tracked = false;
        if (!_isKinematic || _velocity != Vector3.zero) Track();
    }
}
