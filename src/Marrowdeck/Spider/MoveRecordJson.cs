using System.Text.Json.Serialization;

namespace Marrowdeck.Spider;

/// <summary>The saved game's reader and writer of move records, made at build time.</summary>
[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(MoveRecord))]
internal sealed partial class MoveRecordJson : JsonSerializerContext;
