namespace LaneRush.Engine;

/// <summary>A list of parameterless listeners that a control calls (a button's onClick).</summary>
public class UIEvent : UIEventBase<Action>
{
    public void Invoke()
    {
        foreach (var l in Listeners()) l();
    }
}
