global using LaneRush.Engine;
global using Xunit;
global using Object = LaneRush.Engine.Object;
global using Random = LaneRush.Engine.Random;

[assembly: CollectionBehavior(DisableTestParallelization = true)]
