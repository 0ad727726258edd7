global using LaneRush.Engine;
global using LaneRush.Game;
global using Xunit;
global using Debug = LaneRush.Engine.Debug;
global using Object = LaneRush.Engine.Object;
global using Random = LaneRush.Engine.Random;

[assembly: CollectionBehavior(DisableTestParallelization = true)]
