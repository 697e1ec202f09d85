using System.Text.Json.Serialization;

namespace Shardshot.Desktop.Hosting;

/// <summary>
/// The stats line's JSON writer, made at build time: the release is compiled ahead of time and has no
/// reflection-based serializer. Every kind of value the line may hold is named here.
/// </summary>
[JsonSerializable(typeof(Dictionary<string, object?>))]
[JsonSerializable(typeof(string))]
[JsonSerializable(typeof(bool))]
[JsonSerializable(typeof(int))]
[JsonSerializable(typeof(long))]
[JsonSerializable(typeof(float))]
[JsonSerializable(typeof(double))]
[JsonSerializable(typeof(int[]))]
[JsonSerializable(typeof(string[]))]
[JsonSerializable(typeof(List<string>))]
[JsonSerializable(typeof(Dictionary<string, int>))]
internal sealed partial class FrameStatsJson : JsonSerializerContext;
