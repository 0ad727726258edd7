namespace LaneRush.Engine;

/// <summary>A list of one-argument listeners (a toggle's onValueChanged).</summary>
public class UIEvent<T> : UIEventBase<Action<T>>
{
    public void Invoke(T value)
    {
        foreach (var l in Listeners()) l(value);
    }
}
