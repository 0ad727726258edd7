namespace LaneRush.Game.Ride;

/// <summary>Places a seated driver's arms on the wheel's two locators once, when the driver first runs.</summary>
public sealed class DriverController : Behaviour
{
    public Transform? leftArmTransform;
    public Transform? rightArmTransform;

    public override void Start()
    {
        var left = GameObject.Find("locator_left")?.transform;
        var right = GameObject.Find("locator_right")?.transform;
        if (leftArmTransform is not null && left is not null) leftArmTransform.position = left.position;
        if (rightArmTransform is not null && right is not null) rightArmTransform.position = right.position;
        if (rightArmTransform is not null && right is not null) rightArmTransform.rotation = right.rotation;
        if (leftArmTransform is not null && left is not null) leftArmTransform.rotation = left.rotation;
    }
}
