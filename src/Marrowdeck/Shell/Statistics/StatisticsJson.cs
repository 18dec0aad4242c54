using System.Text.Json.Serialization;

namespace Marrowdeck.Shell.Statistics;

/// <summary>The statistics' JSON reader and writer, made at build time.</summary>
[JsonSourceGenerationOptions(DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull)]
[JsonSerializable(typeof(GameStatistics))]
internal sealed partial class StatisticsJson : JsonSerializerContext;
