namespace LaneRush.Engine;

/// <summary>Marks a component that receives UI events; the event system looks for the interfaces deriving from it.</summary>
public interface IEventSystemHandler { }
