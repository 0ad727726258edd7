global using Xunit;
global using LaneRush.Engine;
global using LaneRush.Game;
global using Object = LaneRush.Engine.Object;
global using Random = LaneRush.Engine.Random;
global using Debug = LaneRush.Engine.Debug;

[assembly: CollectionBehavior(DisableTestParallelization = true)]
