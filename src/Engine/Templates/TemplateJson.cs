using System.Text.Json;
using System.Text.Json.Serialization;

namespace Engine;

[JsonSerializable(typeof(TemplateFile))]
internal sealed partial class TemplateJson : JsonSerializerContext;
