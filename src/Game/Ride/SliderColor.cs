namespace LaneRush.Game.Ride;

/// <summary>A slider's fill colour between two ends; it keeps its fields but changes nothing.</summary>
public sealed class SliderColor : Behaviour
{
    public Image? FillImage;
    public Color MaxValueColor = Color.green;
    public Color MinValueColor = Color.red;
    public Slider? slider;

    public override void Start() { }

    public void UpdateSliderBar(float val) { }
}
