namespace LaneRush.Game.Ride;

/// <summary>
/// The rider figure on a bike. After every frame its parts are posed on the bike's points: the hips
/// on the seat point, the torso up to the spine point, the head above it looking ahead, the arms
/// bending at the elbows to the hand points on the handlebar and the legs at the knees to the pegs,
/// so the rider leans with the body and steers with the handlebar.
/// </summary>
public sealed class RiderController : Behaviour
{
    public bool editMode;
    public Transform? riderPelvis;
    public Transform? leftHand;
    public Transform? rightHand;
    public Transform? headPivot;
    /// <summary>The rider's visible parts.</summary>
    public GameObject[] renderers = Array.Empty<GameObject>();
    public CarController? carController;
    public Transform? pelvisPivot;
    public Transform? spinePivot;
    public Transform? leftFootPivot;
    public Transform? rightFootPivot;
    public Transform? leftHandPivot;
    public Transform? rightHandPivot;
    public Transform? camPivot;
    public Transform? lookatPivot;
    public Vector3 spinePos;
    public Vector3 spineBasePos;
    public bool isVisible = true;

    /// <summary>The posed parts: each is a unit-long box or ball stretched between two points.</summary>
    public Transform? torso, head, upperArmL, upperArmR, foreArmL, foreArmR, thighL, thighR, shinL, shinR, bootL, bootR;
    public float upperArm = 0.3f, foreArm = 0.3f, thigh = 0.44f, shin = 0.44f, shoulderHalf = 0.19f, hipHalf = 0.11f;

    public override void Start()
    {
        if (spinePivot is not null) spinePos = spineBasePos = spinePivot.localPosition;
        LateUpdate();
    }

    public override void LateUpdate()
    {
        if (pelvisPivot is null || spinePivot is null) return;
        _frameKnown = false;
        var pelvis = pelvisPivot.position;
        var spine = spinePivot.position;
        var bodyUp = pelvisPivot.up;
        var right = pelvisPivot.right;
        var forward = pelvisPivot.forward;
        float scale = pelvisPivot.lossyScale.x;

        if (riderPelvis is not null) Place(riderPelvis, pelvis, pelvisPivot.rotation);
        Segment(torso, pelvis, spine, forward);
        if (head is not null)
        {
            var look = lookatPivot is not null ? (lookatPivot.position - spine).normalized : forward;
            Place(head, spine + bodyUp * (0.2f * scale) + look * (0.05f * scale), Quaternion.LookRotation(look, bodyUp));
        }

        var shoulderL = spine - right * (shoulderHalf * scale);
        var shoulderR = spine + right * (shoulderHalf * scale);
        Limb(upperArmL, foreArmL, shoulderL, leftHandPivot, upperArm * scale, foreArm * scale, -right - bodyUp * 0.6f, bodyUp);
        Limb(upperArmR, foreArmR, shoulderR, rightHandPivot, upperArm * scale, foreArm * scale, right - bodyUp * 0.6f, bodyUp);

        var hipL = pelvis - right * (hipHalf * scale);
        var hipR = pelvis + right * (hipHalf * scale);
        Limb(thighL, shinL, hipL, leftFootPivot, thigh * scale, shin * scale, forward + right * -0.3f, bodyUp);
        Limb(thighR, shinR, hipR, rightFootPivot, thigh * scale, shin * scale, forward + right * 0.3f, bodyUp);
        if (bootL is not null && leftFootPivot is not null) Place(bootL, leftFootPivot.position + forward * (0.05f * scale), pelvisPivot.rotation);
        if (bootR is not null && rightFootPivot is not null) Place(bootR, rightFootPivot.position + forward * (0.05f * scale), pelvisPivot.rotation);
    }

    // What the rider's own transform gives each of its parts' world poses, read once a pose: a part
    // below it never moves it, so these are the values each part's position, rotation and scale
    // setters would read again. A part anywhere else goes through its setters.
    private bool _frameKnown;
    private Matrix4x4 _frameToLocal;
    private Quaternion _frameInverseRotation;
    private float _frameScaleZ;

    private void KnowFrame()
    {
        if (_frameKnown) return;
        _frameKnown = true;
        var t = transform;
        _frameToLocal = t.worldToLocalMatrix;
        _frameInverseRotation = Quaternion.Inverse(t.rotation);
        _frameScaleZ = t.lossyScale.z;
    }

    /// <summary>Sets a part's world place and turn, as its position and rotation setters would.</summary>
    private void Place(Transform part, Vector3 position, Quaternion rotation)
    {
        if (!ReferenceEquals(part.parent, transform))
        {
            part.position = position;
            part.rotation = rotation;
            return;
        }
        KnowFrame();
        part.localPosition = _frameToLocal.MultiplyPoint3x4(position);
        part.localRotation = _frameInverseRotation * rotation;
    }

    // Two bones from a root to a target, bending toward the pole; a target out of reach straightens the limb.
    private void Limb(Transform? upper, Transform? lower, Vector3 root, Transform? target, float a, float b, Vector3 pole, Vector3 up)
    {
        if (target is null) return;
        var end = target.position;
        var d = end - root;
        float dist = Mathf.Clamp(d.magnitude, 1e-3f, a + b - 1e-3f);
        var dir = d.normalized;
        // Distance along the limb to the joint and the joint's offset from that line (law of cosines).
        float along = (a * a - b * b + dist * dist) / (2f * dist);
        float offset = MathF.Sqrt(MathF.Max(0f, a * a - along * along));
        var bend = Vector3.ProjectOnPlane(pole, dir);
        if (bend.sqrMagnitude < 1e-6f) bend = Vector3.ProjectOnPlane(up, dir);
        var joint = root + dir * along + bend.normalized * offset;
        Segment(upper, root, joint, up);
        Segment(lower, joint, end, up);
    }

    private void Segment(Transform? part, Vector3 from, Vector3 to, Vector3 up)
    {
        if (part is null) return;
        var d = to - from;
        float length = d.magnitude;
        if (length < 1e-4f) return;
        Place(part, from + d * 0.5f, Quaternion.LookRotation(d / length, up));
        var s = part.localScale;
        float parentScale;
        if (ReferenceEquals(part.parent, transform)) { KnowFrame(); parentScale = _frameScaleZ; }
        else parentScale = part.parent is null ? 1f : part.parent.lossyScale.z;
        part.localScale = new Vector3(s.x, s.y, parentScale > 0f ? length / parentScale : length);
    }

    /// <summary>Parts named as the head ("_helm", "streetbiker_head", "eye") hide in the hood view.</summary>
    private static bool isHead(GameObject part)
        => part.name.Contains("_helm") || part.name.Contains("streetbiker_head") || part.name.Contains("eye");

    public void HideRider(bool hide)
    {
        isVisible = !hide;
        foreach (var part in renderers) part.SetActive(!isHead(part) || !hide);
    }

    public void ToggleRenderers()
    {
        foreach (var part in renderers)
            part.SetActive(isHead(part) && !isVisible ? false : !part.activeSelf);
    }

    public void SetRider() { }
}
