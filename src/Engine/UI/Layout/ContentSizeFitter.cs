namespace LaneRush.Engine;

/// <summary>Sizes its own rectangle to its content (a text's preferred size, a layout group's total).</summary>
public sealed class ContentSizeFitter : Behaviour
{
    public enum FitMode { Unconstrained = 0, MinSize = 1, PreferredSize = 2 }

    public FitMode horizontalFit { get; set; } = FitMode.Unconstrained;
    public FitMode verticalFit { get; set; } = FitMode.Unconstrained;

    public override void Awake() => UiUtil.EnsureRect(this);
    public void SetLayoutHorizontal() => EventSystem.current.RunLayout(force: true);
    public void SetLayoutVertical() => EventSystem.current.RunLayout(force: true);
}
