namespace Shardshot.Game.History;

/// <summary>One point of a chart: a run (or the mean of a few neighbouring runs) of a level.</summary>
/// <param name="Runs">How many runs the point stands for.</param>
/// <param name="BestScore">The highest score among them.</param>
/// <param name="MostWaves">The most waves among them.</param>
public readonly record struct RunPoint(int Score, int Accuracy, int Waves, int Runs, int BestScore = 0, int MostWaves = 0);
