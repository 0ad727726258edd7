namespace LaneRush.Game.Platform.Ads;

/// <summary>Checks the module's timers every tick, also while an advert covers the game; it only queues.</summary>
[RunWhileSuspended]
[UpdateOrder(-1000)]
public sealed class HandlerClock : Behaviour
{
    public override void Update() => GHandler.FireDue();
}
