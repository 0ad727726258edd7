global using LaneRush.Engine;
global using Object = LaneRush.Engine.Object;
