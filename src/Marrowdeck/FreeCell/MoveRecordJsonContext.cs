using System.Text.Json.Serialization;

namespace Marrowdeck.FreeCell;

/// <summary>The move records' JSON, generated at build time.</summary>
[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(MoveRecord))]
internal sealed partial class MoveRecordJsonContext : JsonSerializerContext;
