using LaneRush.Game.Core;

namespace LaneRush.Game.Platform.Ads;

/// <summary>Checks the module's timers every tick, also while an advert covers the game; it only queues.</summary>
[RunWhileSuspended]
[UpdateOrder(UpdateOrders.AdvertTimers)]
public sealed class HandlerClock : Behaviour
{
    public override void Update() => GHandler.FireDue();
}
